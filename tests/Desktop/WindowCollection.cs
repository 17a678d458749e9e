// Tests that draw with raylib share this collection and run one at a time: they all draw on the one
// window of the process (see SharedWindow), or start the program as a process with a window of its own.
namespace Tindlewick.Desktop.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
