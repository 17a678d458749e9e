// The keyboard of a game's windows: Enter presses the button of the window that is up (start, resume,
// play again), and Escape pauses a running game, then closes the pause window as the back key.
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Beside a game frame. Each frame at most one button is pressed, exactly as a tap on it would: the window
/// shown first in the order start menu, pause window, game-over window wins. Escape does nothing while the
/// start menu or the game-over window is up, and nothing while the on-screen keyboard takes the keys. A press
/// it acts on is used up, so the main screen's back key (leave the app?) does not answer it too.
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
        var button = IsUp(frame!.gameInitMenu) ? startButton : IsUp(frame.pauseWindow) ? resumeButton : IsUp(frame.gameOverWindow) ? againButton : null;
        Press(button, Key.Enter);
    }

    private void PressForEscape()
    {
        var button = IsUp(frame!.pauseWindow) ? resumeButton
            : frame.isPlaying && !IsUp(frame.gameInitMenu) && !IsUp(frame.gameOverWindow) ? pauseButton : null;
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
