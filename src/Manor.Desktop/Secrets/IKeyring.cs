namespace Manor.Desktop.Secrets;

/// <summary>A place where the system guards secrets. An entry is named by a path, beside which the system may keep a file.</summary>
internal interface IKeyring
{
    /// <summary>Empty when the entry is missing or out of reach.</summary>
    byte[] Read(string entry);

    /// <summary>False when this machine has no keyring that works.</summary>
    bool TryWrite(string entry, byte[] secret);

    void Remove(string entry);
}
