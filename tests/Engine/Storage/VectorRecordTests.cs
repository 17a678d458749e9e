// Vectors and rotations in records: the lower-case member names saved files use, both cases read back,
// missing components and named floats.

using System.Numerics;
using System.Text.Json;

namespace Tindlewick.Engine.Tests;

public class PoseRecord
{
    /// <summary>
    /// The initial position has no zero in it, so a test can tell a position left out of the text
    /// (1, 2, 3) from a component left out of a position (0).
    /// </summary>
    public Vector3 position = new(1f, 2f, 3f);
    public Quaternion rotation = Quaternion.Identity;
}

public class VectorRecordTests
{
    [Fact]
    public void Vectors_and_rotations_are_written_with_lower_case_members_and_read_back_exactly()
    {
        var pose = new PoseRecord { position = new Vector3(0.1f, -2.5f, 1f / 3f), rotation = new Quaternion(0.70710677f, 0f, 0f, 0.70710677f) };

        var json = RecordSerializer.Serialize(pose);

        // The members are lower case although Vector3 and Quaternion name their fields X, Y, Z and
        // W. Whole numbers are written without a decimal point.
        Assert.Equal("{\"position\":{\"x\":0.1,\"y\":-2.5,\"z\":0.33333334},\"rotation\":{\"x\":0.70710677,\"y\":0,\"z\":0,\"w\":0.70710677}}", json);
        var read = RecordSerializer.Deserialize<PoseRecord>(json);
        Assert.Equal(pose.position, read.position);
        Assert.Equal(pose.rotation, read.rotation);
    }

    /// <summary>
    /// In the second row the missing y becomes 0, not the 2 of the initialiser, and an empty
    /// rotation becomes the identity. In the third the rotation gives only y, so x and z are 0 and
    /// w is 1; the result is not normalised. Its position is absent altogether and keeps 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData("{\"position\":{\"X\":4,\"Y\":5,\"Z\":6},\"rotation\":{\"X\":0,\"Y\":1,\"Z\":0,\"W\":0}}", 4f, 5f, 6f, 0f, 1f, 0f, 0f)]
    [InlineData("{\"position\":{\"x\":4,\"z\":6,\"extra\":[1,2]},\"rotation\":{}}", 4f, 0f, 6f, 0f, 0f, 0f, 1f)]
    [InlineData("{\"rotation\":{\"y\":0.5}}", 1f, 2f, 3f, 0f, 0.5f, 0f, 1f)]
    public void Either_case_is_read_and_a_missing_component_is_zero_or_a_whole_identity_turn(string json, float px, float py, float pz, float rx, float ry, float rz, float rw)
    {
        var read = RecordSerializer.Deserialize<PoseRecord>(json);

        Assert.Equal(new Vector3(px, py, pz), read.position);
        Assert.Equal(new Quaternion(rx, ry, rz, rw), read.rotation);
    }

    [Fact]
    public void Not_finite_components_round_trip_as_the_named_floats()
    {
        var json = RecordSerializer.Serialize(new PoseRecord { position = new Vector3(float.NaN, float.PositiveInfinity, float.NegativeInfinity) });

        // Only the start is compared, because the rotation follows the position in the text.
        Assert.StartsWith("{\"position\":{\"x\":\"NaN\",\"y\":\"Infinity\",\"z\":\"-Infinity\"}", json);
        var read = RecordSerializer.Deserialize<PoseRecord>(json).position;
        Assert.True(float.IsNaN(read.X) && float.IsPositiveInfinity(read.Y) && float.IsNegativeInfinity(read.Z));
    }

    /// <summary>
    /// An array is refused even with three numbers in it, and null does not count as a missing
    /// position.
    /// </summary>
    [Theory]
    [InlineData("{\"position\":[1,2,3]}")]
    [InlineData("{\"position\":{\"x\":\"far\"}}")]
    [InlineData("{\"rotation\":{\"w\":true}}")]
    [InlineData("{\"position\":null}")]
    public void A_vector_that_is_not_an_object_of_numbers_is_damaged(string json) =>
        Assert.Throws<JsonException>(() => RecordSerializer.Deserialize<PoseRecord>(json));
}
