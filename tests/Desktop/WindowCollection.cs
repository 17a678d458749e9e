// Tests that open a raylib window share this collection: raylib has one window per process, bound
// to the thread that opened it, so these tests never run in parallel with each other.
namespace Tindlewick.Desktop.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
