// Travelers show exactly the renderers of their side in each world state; the mirror room follows the
// watched model's place in the camera's view and its flag.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;
using TravelerType = Tindlewick.App.MirrorTravelerController.TravelerType;

namespace Tindlewick.App.Tests.presentation;

/// <summary>
/// Checks two parts of the mirror scene on a bare test world. Travelers are built with three
/// renderers at different depths and put through the world states, either by direct calls or by a
/// message sent to their page. The mirror room is built by MakeRoom, which wires a clean-up script
/// to a camera, a watched model, a cube and a flag; the tests then move the camera or model, or
/// change the flag, and step a frame before reading whether the cube is active.
/// </summary>
public sealed class MirrorWorldTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>A traveler whose own object and an inactive grandchild draw meshes, and a child draws a skinned mesh.</summary>
    private (MirrorTravelerController Traveler, Renderer[] Renderers) Traveler(TravelerType type)
    {
        var root = t.Create("traveler " + type);
        var own = root.AddComponent<MeshRenderer>();
        var limb = t.Create("limb", root);
        var skinned = limb.AddComponent<SkinnedMeshRenderer>();
        var hidden = t.Create("hat", limb);
        // Inactive before the controller is added, so a renderer search that skips inactive
        // objects would miss the hat and fail the state test.
        hidden.SetActive(false);
        var hat = hidden.AddComponent<MeshRenderer>();
        var traveler = root.AddComponent<MirrorTravelerController>(c => c.travelerType = type);
        return (traveler, new Renderer[] { own, skinned, hat });
    }

    /// <summary>
    /// The words give visibility in the order real world, transition, mirror world. Front and
    /// Mirror are both shown during the transition, while Back is shown in the real world only.
    /// </summary>
    [Theory]
    [InlineData(TravelerType.Front, "shown shown hidden")]
    [InlineData(TravelerType.Back, "shown hidden hidden")]
    [InlineData(TravelerType.Mirror, "hidden shown shown")]
    public void ATravelerShowsExactlyTheRenderersOfItsSideInEachState(TravelerType type, string expected)
    {
        var (traveler, renderers) = Traveler(type);
        var seen = new List<string>();
        foreach (var state in new Action[] { traveler.FullRealWorld, traveler.TransitionWorlds, traveler.FullMirrorWorld })
        {
            state();
            // All three renderers must agree with the first, which lets one word stand for the
            // whole traveler below.
            Assert.All(renderers, r => Assert.Equal(renderers[0].Enabled, r.Enabled));
            seen.Add(renderers[0].Enabled ? "shown" : "hidden");
        }
        Assert.Equal(expected, string.Join(" ", seen));
        // Hiding goes through the renderers; the traveler's object stays active throughout.
        Assert.True(traveler.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheWorldOperationsAreReachedByAnimationEventsAndNotUndoneByShowingThePageAgain()
    {
        var page = t.Create("page");
        var (traveler, renderers) = Traveler(TravelerType.Mirror);
        // Under the page, the traveler receives messages sent to the page and is hidden and shown
        // along with it.
        traveler.Transform.SetParent(page.Transform);
        page.SendMessage(nameof(MirrorTravelerController.FullMirrorWorld));
        page.SetActive(false);
        page.SetActive(true);
        // A Mirror traveler is hidden in the full real world, so an enabled renderer means that
        // showing the page again did not fall back to that state.
        Assert.True(renderers[0].Enabled);
    }

    private sealed class Room
    {
        public required Camera Camera;
        public required SkinnedMeshRenderer Watched;
        public required SceneObject Cube;
        public required ShouldObjectBeEnabledScript Flag;
        public required CleanUpMirrorWorldScript CleanUp;
    }

    /// <summary>A camera at the origin looking along +Z at a watched unit box 5 units ahead.</summary>
    private Room MakeRoom(bool cameraFirst = true)
    {
        Camera? camera = cameraFirst ? MainCamera() : null;
        var model = t.Create("watched model");
        model.Transform.Position = new Vector3(0f, 0f, 5f);
        var watched = model.AddComponent<SkinnedMeshRenderer>();
        watched.SharedMesh = MeshBuilder.Box(Vector3.One);
        var cube = t.Create("cube room");
        var flag = t.Create<ShouldObjectBeEnabledScript>("flag");
        var cleanUp = t.Create<CleanUpMirrorWorldScript>("clean-up", c =>
            (c.rendererToCheck, c.cubeRoom, c.shouldBeEnabledScriptRef) = (watched, cube, flag));
        // When cameraFirst is false the camera is created only here, after the clean-up script, so
        // a script that looked for it just once on creation would have found none.
        camera ??= MainCamera();
        return new Room { Camera = camera, Watched = watched, Cube = cube, Flag = flag, CleanUp = cleanUp };
    }

    private Camera MainCamera()
    {
        var camera = t.Create<Camera>("camera");
        // The room's script is handed no camera, so this tag is what marks the one to use.
        camera.SceneObject.Tag = Camera.MainCameraTag;
        return camera;
    }

    [Fact]
    public void TheRoomIsHiddenWhenEnabledAndShownOnlyWhileTheWatchedModelIsInView()
    {
        var room = MakeRoom();
        // Read before any frame has run: the room is hidden on enabling, and the first step then
        // shows it because the model is already in view.
        Assert.False(room.Cube.ActiveSelf);
        t.Step();
        Assert.True(room.Cube.ActiveSelf);

        // A half turn about the vertical axis makes the camera look along -Z, which leaves the
        // model behind it.
        room.Camera.Transform.Rotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        t.Step();
        Assert.False(room.Cube.ActiveSelf);

        // The camera has to face the model again before it is moved aside, or the box would still
        // be behind the view.
        room.Camera.Transform.Rotation = Quaternion.Identity;
        room.Watched.Transform.Position = new Vector3(1.9f, 0f, 5f);
        t.Step();
        Assert.True(room.Cube.ActiveSelf, "a box across the edge of the view counts as in view");
    }

    [Fact]
    public void TheFlagKeepsTheRoomHiddenWhileTheModelIsInView()
    {
        var room = MakeRoom();
        room.Flag.shouldBeEnabled = false;
        // Several frames, so the flag has to hold the room hidden and not just delay it by one.
        t.Step(3);
        Assert.False(room.Cube.ActiveSelf);
        room.Flag.shouldBeEnabled = true;
        t.Step();
        Assert.True(room.Cube.ActiveSelf);
    }

    [Fact]
    public void AMainCameraMadeAfterTheCleanUpIsStillUsed()
    {
        var room = MakeRoom(cameraFirst: false);
        t.Step();
        Assert.True(room.Cube.ActiveSelf);
    }
}
