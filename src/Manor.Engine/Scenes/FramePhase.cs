/*
 * The numeric values matter: Component.PhasesRun shifts 1 by them to build its hook bits.
 */
namespace Manor.Engine.Scenes;

internal enum FramePhase
{
    FixedStep,
    Frame,
    Late,
}
