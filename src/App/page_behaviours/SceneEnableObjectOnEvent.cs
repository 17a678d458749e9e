// Two groups of objects that animation events show, toggle and swap. Each enabling puts both groups
// in their starting state and makes the next Swap show group B.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneEnableObjectOnEvent : Behaviour
{
    public SceneObject[] ObjectsA = Array.Empty<SceneObject>();
    public SceneObject[] ObjectsB = Array.Empty<SceneObject>();

    /// <summary>Group A starts hidden (else shown) whenever the behaviour is enabled.</summary>
    public bool startObjectsADisabled = true;

    /// <summary>Group B starts hidden (else shown) whenever the behaviour is enabled.</summary>
    public bool startObjectsBDisabled = true;

    /// <summary><c>EnableObject</c> flips group A instead of showing it.</summary>
    public bool toggleOnOff;

    private bool objectEnabled;
    private int eventCounter;

    protected override void OnEnabled()
    {
        eventCounter = 0;
        ObjectLists.SetActive(ObjectsA, !startObjectsADisabled);
        ObjectLists.SetActive(ObjectsB, !startObjectsBDisabled);
    }

    private void EnableObject()
    {
        if (toggleOnOff)
        {
            ObjectLists.Toggle(ObjectsA, ref objectEnabled);
            return;
        }
        ObjectLists.SetActive(ObjectsA, true);
        objectEnabled = true;
    }

    /// <summary>Shows group B and hides A on even calls since enabling, the reverse on odd ones.</summary>
    private void Swap()
    {
        if (eventCounter % 2 == 0) Swap_A_off_B_on();
        else Swap_B_off_A_on();
        eventCounter++;
    }

    private void Swap_A_off_B_on()
    {
        ObjectLists.SetActive(ObjectsA, false);
        ObjectLists.SetActive(ObjectsB, true);
    }

    private void Swap_B_off_A_on()
    {
        ObjectLists.SetActive(ObjectsA, true);
        ObjectLists.SetActive(ObjectsB, false);
    }
}
