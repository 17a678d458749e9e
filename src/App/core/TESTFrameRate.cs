// A development aid: forces 30 frames per second without vertical sync when its object is created.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Overrides the frame-rate policy of the settings store; the last writer wins.</summary>
public class TESTFrameRate : Behaviour
{
    public const int FrameRate = 30;

    protected override void OnCreated()
    {
        World.Time.VSyncCount = 0;
        World.Time.TargetFrameRate = FrameRate;
    }
}
