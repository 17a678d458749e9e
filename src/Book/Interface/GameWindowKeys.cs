// The keyboard of a game's windows: Enter presses the button of the window that is up (start, resume,
// play again), and Escape pauses a running game, then closes the window that is up as the back key.
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Beside a game frame. Each frame at most one button is pressed, exactly as a tap on it would: the window
/// shown first in the order start menu, pause window, game-over window wins. Escape resumes from the pause
/// window and goes home from the game-over window (back to the start menu); on the start menu it is left to
/// the main screen's back key, and nothing answers while the on-screen keyboard takes the keys. A press it
/// acts on is used up, so the main screen's back key (leave the app?) does not answer it too.
/// </summary>
public sealed class GameWindowKeys : Behaviour
{
    public GameEngineLayerHandler? frame;
    public UIButton? startButton;
    public UIButton? resumeButton;
    public UIButton? againButton;
    public UIButton? homeButton;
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
        var button = IsUp(frame!.gameInitMenu) ? startButton : IsUp(frame.pauseWindow) ? resumeButton : IsUp(frame.gameOverWindow) ? againButton : null;
        Press(button, Key.Enter);
    }

    private void PressForEscape()
    {
        var button = IsUp(frame!.gameInitMenu) ? null
            : IsUp(frame.pauseWindow) ? resumeButton
            : IsUp(frame.gameOverWindow) ? homeButton
            : frame.isPlaying ? pauseButton : null;
        Press(button, Key.Escape);
    }

    private void Press(UIButton? button, Key key)
    {
        if (button == null) return;
        World.Input.UseKeyDown(key);
        button.Click();
    }

    private static bool IsUp(SceneObject? window) => window != null && window.ActiveInHierarchy;
}
