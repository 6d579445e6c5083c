/*
 * Keeps the deeds the server passes to it, in order, for tests to look through.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Rig;

internal sealed class DeedRecorder : Area
{
    public DeedRecorder(World _)
    {
    }

    public List<Deed> Heard { get; } = [];

    public override void Register(Routes routes) { }

    public override void Hear(Deed deed) => Heard.Add(deed);
}
