/*
 * ResourceStore decodes these as UTF-8; Name is the resource path without its extension.
 */
namespace Manor.Engine.Resources;

public sealed record TextAsset(string Name, string Text);
