/*
 * Checks that methods of a behaviour can be called by name, through OperationBinding,
 * Operations.TryInvoke and SendMessage. Target writes each call with its argument into Calls, and
 * the tests compare that list, which shows both which overload ran and what it received. A binding
 * looks up its method when it is constructed, so the failure tests never reach Invoke. The last
 * test covers a method that returns a routine, which is run as a task of its owner.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Operations;

public sealed class OperationTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The method names, parameter types and private modifiers here are test data: the tests refer
    /// to them by string, so a rename breaks a test at run time and not at compile time.
    /// </summary>
    private class Target : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Open() => Calls.Add("Open");
        private void Hidden() => Calls.Add("Hidden");
        private void Count(int n) => Calls.Add("Count " + n);
        public void Level(float v) => Calls.Add("Level " + v);
        public void Toggle(bool b) => Calls.Add("Toggle " + b);
        public void Say(string s) => Calls.Add("Say " + s);
        public void Show(SceneObject o) => Calls.Add("Show " + o.Name);
        /// <summary>
        /// Shares its name with the method without parameters, so the argument decides: None gives
        /// "Open", and 7 gives "Open 7".
        /// </summary>
        public void Open(int n) => Calls.Add("Open " + n);
    }

    /// <summary>
    /// Left empty so that Hidden has to be found on Target. Reflection on a derived type does not
    /// return private methods of its base, so a lookup has to go through the base types too.
    /// </summary>
    private sealed class Derived : Target { }

    /// <summary>
    /// The plain values convert to OperationArgument, which keeps their kind; that kind has to fit
    /// the parameter of the named method.
    /// </summary>
    public static TheoryData<string, OperationArgument, string> Cases => new()
    {
        { "Open", OperationArgument.None, "Open" },
        { "Hidden", OperationArgument.None, "Hidden" },
        { "Count", 3, "Count 3" },
        { "Level", 0.5f, "Level 0.5" },
        { "Toggle", true, "Toggle True" },
        { "Say", "hi", "Say hi" },
        { "Open", 7, "Open 7" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BindingCallsTheOperationWithItsArgument(string name, OperationArgument argument, string expected)
    {
        var target = t.Create<Target>("target");
        new OperationBinding(target, name, argument).Invoke();
        Assert.Equal(new[] { expected }, target.Calls);
    }

    [Fact]
    public void PrivateOperationsOfBaseTypesResolve()
    {
        var target = t.Create<Derived>("derived");
        Assert.True(Engine.Operations.TryInvoke(target, "Hidden"));
        Assert.Equal(new[] { "Hidden" }, target.Calls);
    }

    [Fact]
    public void ObjectReferenceArgumentIsPassed()
    {
        var target = t.Create<Target>("target");
        var shown = t.Create("shown");
        new OperationBinding(target, "Show", OperationArgument.Object(shown)).Invoke();
        Assert.Equal(new[] { "Show shown" }, target.Calls);
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("open")]
    public void BindingThatDoesNotResolveThrowsNamingTypeAndOperation(string name)
    {
        var target = t.Create<Target>("target");
        // The constructor alone must throw. "open" fails although Open exists, so names are
        // matched by case.
        var e = Assert.Throws<MissingOperationException>(() => new OperationBinding(target, name));
        Assert.Contains("Target", e.Message);
        Assert.Contains("'" + name + "'", e.Message);
    }

    [Fact]
    public void BindingWithTheWrongArgumentKindThrows()
    {
        var target = t.Create<Target>("target");
        // Level exists but takes a float, so a matching name with a string argument is still no
        // match.
        Assert.Throws<MissingOperationException>(() => new OperationBinding(target, "Level", "text"));
    }

    [Fact]
    public void SendMessageReachesTheObjectAndEverythingActiveBelowIt()
    {
        var root = t.Create<Target>("root");
        var child = t.Create<Target>("child", parent: root.SceneObject);
        var hidden = t.Create<Target>("hidden", parent: root.SceneObject);
        // Inactive objects below the root are passed over, while the bystander is active but not
        // below the root; both must stay without calls.
        hidden.SceneObject.SetActive(false);
        var bystander = t.Create<Target>("bystander");

        root.SceneObject.SendMessage("Open");

        Assert.Equal(new[] { "Open" }, root.Calls);
        Assert.Equal(new[] { "Open" }, child.Calls);
        Assert.Empty(hidden.Calls);
        Assert.Empty(bystander.Calls);
    }

    [Fact]
    public void OperationReturningARoutineStartsATask()
    {
        var owner = t.Create<RoutineOwner>("owner");
        Engine.Operations.TryInvoke(owner, "Blink");
        // Calling an iterator method runs none of its body, so a count of 1 shows that the task
        // was started and ran up to its first yield before TryInvoke returned. The next frame
        // resumes it and makes it 2.
        Assert.Equal(1, owner.Steps);
        t.Step();
        Assert.Equal(2, owner.Steps);
    }

    private sealed class RoutineOwner : Behaviour
    {
        public int Steps;

        private IEnumerator<Wait> Blink()
        {
            Steps++;
            yield return Wait.NextFrame;
            Steps++;
        }
    }
}
