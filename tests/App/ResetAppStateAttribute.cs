// After each test the app's class-wide fields go back to their start-up values, so the next test starts
// as a new run does; the first test of a process starts from the real start-up values.

using System.Reflection;
using Xunit.Sdk;

namespace Tindlewick.App.Tests;

/// <summary>
/// Calls <see cref="AppState.ResetForNewRun"/> after every test. After, not before: xunit makes the test
/// class (and its fixture's set-up) before the before-hooks run, and a reset there would undo that set-up.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ResetAppStateAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => AppState.ResetForNewRun();
}
