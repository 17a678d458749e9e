// Where the 3D pass draws when its edges are smoothed: an offscreen picture the size of the window,
// put on the screen (resolved or filtered) before the UI is drawn over it.
namespace Tindlewick.Desktop;

public interface IWorldTarget
{
    /// <summary>Starts drawing into the target, cleared to <paramref name="background"/>; resizes it first when the window changed size.</summary>
    void Begin(int width, int height, Raylib_cs.Color background);

    /// <summary>Ends drawing into the target and covers the whole window with it.</summary>
    void End();

    void Unload();
}
