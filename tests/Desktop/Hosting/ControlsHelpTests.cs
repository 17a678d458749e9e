// The F1 panel's text: the controls, how to replay a flow, and this run's data folder, the home folder
// written as "~" so the line stays short enough for a narrow window.

namespace Tindlewick.Desktop.Tests;

public class ControlsHelpTests
{
    [Fact]
    public void TheHelpListsTheControlsTheReplayOptionAndTheDataFolderInUse()
    {
        var plain = ControlsHelp.Text("/home/ada/.local/share/tindlewick", scriptPath: null, home: "/home/ada");
        var replaying = ControlsHelp.Text("/home/adam/saves", "flows/page3.txt", home: "/home/ada");

        foreach (var control in new[] { "Left mouse", "Right-drag", "W A S D", "wheel", "Page Up", "Home / End", "1 to 9", "Space", "Escape", "F1", "F3", "F11" })
            Assert.Contains(control, plain);
        Assert.EndsWith("Replay a flow: tindlewick --script FILE\nSaved files: ~/.local/share/tindlewick", plain);
        Assert.EndsWith("Replaying flows/page3.txt (--script FILE)\nSaved files: /home/adam/saves", replaying);
    }
}
