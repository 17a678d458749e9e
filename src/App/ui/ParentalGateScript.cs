// The parental gate in front of every way out of the app: a sum of two two-digit numbers that an adult
// types in. A right answer leads to the leave-the-app confirmation of the chosen action, and only that
// confirmation's "yes" opens the link or the mail; a wrong one plays the failure sound and closes the gate.
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Behaviour on the gate menu. Every opening draws a new task (each number from 51 to 98, a first draw
/// that is a multiple of ten drawn once more) and clears the answer, so every sum lies in 102..196; the
/// answer field takes the keyboard at once, so the physical keyboard types into it, and Enter submits. One
/// submission ends the task. An answer that is empty or holds a minus sign is shown and read as "0"; one
/// that is no 32-bit number (too long, or not digits) counts as wrong. Nothing but a right answer of the
/// current task can lead out of the app.
/// </summary>
public class ParentalGateScript : Behaviour
{
    public const int SmallestNumber = 51;
    public const int LargestNumber = 98;

    public int firstNumb;
    public int secondNumb;
    public UIText firstNumbText = null!;
    public UIText secondNumbText = null!;
    public UIInputField resultField = null!;
    public int userInput;
    public UIButtonFunctions ButtonScript = null!;
    private bool isValidated;
    public SceneObject menu = null!;
    public SceneObject leaveAppMail = null!;
    public SceneObject leaveAppLink = null!;
    public UIButtonFunctions buttonFunctions = null!;

    /// <summary>True: a confirmed right answer opens <see cref="UIButtonFunctions.URLToVisit"/>; false: the support mail.</summary>
    public static bool isWeb;

    protected override void OnEnabled()
    {
        isValidated = false;
        firstNumb = DrawNumber();
        secondNumb = DrawNumber();
        firstNumbText.Text = firstNumb.ToString(CultureInfo.InvariantCulture);
        secondNumbText.Text = secondNumb.ToString(CultureInfo.InvariantCulture);
        resultField.ContentType = UIInputContentType.IntegerNumber;
        resultField.Text = "";
        StartTask(FocusAnswerField());
    }

    /// <summary>Reads the answer, marks the task answered when it is the sum, then <see cref="GoToLink"/>.</summary>
    public void DoMath()
    {
        if (ReadAnswer() && firstNumb + secondNumb == userInput) isValidated = true;
        GoToLink();
    }

    /// <summary>
    /// Bound to the answer field's end of edit: an edit the reader ended with Enter submits the answer, as
    /// the submit button does; one ended by a tap elsewhere waits for the button.
    /// </summary>
    public void SubmitOnEnter(string answer)
    {
        if (World.Input.GetKey(Key.Enter)) DoMath();
    }

    /// <summary>
    /// After a right answer: closes the gate and asks whether to leave the app for the browser or the mail
    /// application. Otherwise plays the failure sound and closes the gate; a confirmation already open stays.
    /// </summary>
    public void GoToLink()
    {
        if (isValidated)
        {
            menu.SetActive(false);
            leaveAppLink.SetActive(isWeb);
            leaveAppMail.SetActive(!isWeb);
            return;
        }
        buttonFunctions.PlaySound(2);
        menu.SetActive(false);
    }

    /// <summary>
    /// The confirmation's "yes": opens the chosen link or the support mail, once, and closes both confirmations.
    /// Without a right answer to the gate's current task it opens nothing (and says so in the log).
    /// </summary>
    public void LeaveApp()
    {
        leaveAppLink.SetActive(false);
        leaveAppMail.SetActive(false);
        if (!isValidated)
        {
            Log.Warning("The app is not left: the parental gate was not answered.");
            return;
        }
        isValidated = false;
        if (isWeb) ButtonScript.OpenURLToVisit();
        else ButtonScript.OpenSupportEmail();
    }

    private int DrawNumber()
    {
        int drawn = World.Random.Range(SmallestNumber, LargestNumber + 1);
        return drawn % 10 == 0 ? World.Random.Range(SmallestNumber, LargestNumber + 1) : drawn;
    }

    /// <summary>True when the field holds a number <see cref="userInput"/> can take; "0" stands for an empty or negative answer.</summary>
    private bool ReadAnswer()
    {
        var text = resultField.Text;
        if (text.Length == 0 || text.Contains('-'))
        {
            resultField.Text = "0";
            text = "0";
        }
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out userInput)) return true;
        Log.Warning($"The parental gate's answer \"{text}\" is not a number it can check; it counts as wrong.");
        userInput = 0;
        return false;
    }

    // The field is enabled after the gate's own behaviour: it takes the focus in the next frame, so the
    // Enter that may have opened the gate cannot also end its first edit.
    private IEnumerator<Wait> FocusAnswerField()
    {
        yield return Wait.NextFrame;
        resultField.Focus();
    }
}
