/*
 * Enlarges the main camera's view in steps, and can restore the size it had when RegisterInstance
 * ran. CameraDistance checks the new size and starts ZoomOut, which sets it and keeps ismove true
 * until the routine resumes.
 */
namespace Manor.Client.World.Cameras;

/// <summary>Steps the main camera outwards, and puts it back.</summary>
public sealed class CameraControllerMgr : BaseMangerMono<CameraControllerMgr>
{
    private const float Nearest = 25;
    private const float Farthest = 35;

    public bool ismove { get; private set; }
    public float InitorthographicSize { get; private set; }

    private static Camera Main => Game.Scene.Camera!;

    public void CameraDistance(float f)
    {
        // At size 30, a step of 3 gives 33; a step of 6 gives 36, which is ignored, not cut to 35.
        var size = Math.Max(Main.OrthographicSize + f, Nearest);
        if (size <= Farthest && size > Main.OrthographicSize)
        {
            StartRoutine(ZoomOut(size));
        }
    }

    public void SetCamera() => Main.OrthographicSize = InitorthographicSize;

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        InitorthographicSize = Main.OrthographicSize;
    }

    private IEnumerator ZoomOut(float size)
    {
        (Main.OrthographicSize, ismove) = (size, true);
        yield return null;
        ismove = false;
    }
}
