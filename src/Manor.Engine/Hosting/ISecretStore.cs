namespace Manor.Engine.Hosting;

/// <summary>The platform's protected store for credentials.</summary>
public interface ISecretStore
{
    /// <summary>The secret, or "" when none is stored.</summary>
    string Read(string name);

    /// <summary>Stores the secret; "" removes the entry.</summary>
    void Write(string name, string secret);
}
