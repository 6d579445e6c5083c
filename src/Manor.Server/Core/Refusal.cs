using System.Diagnostics.CodeAnalysis;

namespace Manor.Server.Core;

/// <summary>Turns a request down: everything it did is undone, and the player is shown the message.</summary>
internal sealed class Refusal(string message) : Exception(message)
{
    public static void If([DoesNotReturnIf(true)] bool condition, string message)
    {
        if (condition)
        {
            throw new Refusal(message);
        }
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message) => If(!condition, message);
}
