// The keyboard of a game's windows: Enter presses the button of the window that is up (start, resume,
// play again), and Escape pauses a running game, then closes the pause window as the back key.
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Beside a game frame. Each frame at most one button is pressed, exactly as a tap on it would: the window
/// shown first in the order start menu, pause window, game-over window wins. Escape does nothing while the
/// start menu or the game-over window is up, and nothing while the on-screen keyboard takes the keys.
/// </summary>
public sealed class GameWindowKeys : Behaviour
{
    public GameEngineLayerHandler? frame;
    public UIButton? startButton;
    public UIButton? resumeButton;
    public UIButton? againButton;
    public UIButton? pauseButton;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (frame == null || input.IsOnScreenKeyboardVisible) return;
        if (input.GetKeyDown(Key.Enter)) PressForEnter();
        else if (input.GetKeyDown(Key.Escape)) PressForEscape();
    }

    private void PressForEnter()
    {
        if (IsUp(frame!.gameInitMenu)) startButton?.Click();
        else if (IsUp(frame.pauseWindow)) resumeButton?.Click();
        else if (IsUp(frame.gameOverWindow)) againButton?.Click();
    }

    private void PressForEscape()
    {
        if (IsUp(frame!.pauseWindow)) resumeButton?.Click();
        else if (frame.isPlaying && !IsUp(frame.gameInitMenu) && !IsUp(frame.gameOverWindow)) pauseButton?.Click();
    }

    private static bool IsUp(SceneObject? window) => window != null && window.ActiveInHierarchy;
}
