/*
 * Renders each listed piece and writes it as a WAV file named after it, in the folder given as the
 * only argument. The exit code is 0 when all are written, 1 on a file or access error and 2 on
 * wrong usage.
 */
using Manor.Synth.Pieces;
using Manor.Synth.Signal;

if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Writes the game's music and effects as WAV files.");
    Console.Error.WriteLine("Usage: dotnet run --project tools/Manor.Synth -- content/Audio");
    return 2;
}

(string Name, Func<Track> Render)[] pieces =
[
    ("farm-music", FarmMusic.Render),
    ("adventure-music", AdventureMusic.Render),
    ("countdown", Effects.Countdown),
    ("attack", Effects.Attack),
    ("victory", Effects.Victory),
    ("defeat", Effects.Defeat),
    ("click", Effects.Click),
    ("claim", Effects.Claim),
    ("sell", Effects.Sell),
];

try
{
    Directory.CreateDirectory(folder);
    foreach (var (name, render) in pieces)
    {
        var path = Path.Combine(folder, name + ".wav");
        // Each piece is rendered just before it is written, so an error leaves the earlier files
        // in place.
        WavFile.Write(path, render());
        Console.WriteLine(path);
    }

    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
