// Tests that count the bytes a steady frame allocates run alone, after the parallel ones: under a loaded
// machine a test running beside them on other threads now and then shows up in their count.

namespace Tindlewick.Engine.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasures
{
    public const string Name = "Allocation measures";
}
