// A small page for the page-behaviour tests: a main camera looking at the page, touchable objects with
// box colliders, sounds whose starts are logged by clip name, and animation controllers that log which
// trigger reached them and when.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class PageFixture : IDisposable
{
    public readonly TestWorld T;
    public readonly Camera Camera;

    /// <summary>The page scene: everything the helpers make goes under it unless told otherwise.</summary>
    public readonly SceneObject Page;

    /// <summary>Clip names of the sounds the audio pass started, in order.</summary>
    public readonly StartLog Starts = new();

    public PageFixture(int seed = 1)
    {
        T = new TestWorld(seed);
        Camera = T.Create<Camera>("camera");
        Camera.SceneObject.Tag = Camera.MainCameraTag;
        Camera.Transform.Position = new Vector3(0, 0, -10);
        T.World.Audio.Output = Starts;
        Page = T.Create("page");
    }

    public World World => T.World;
    public double GameTime => T.World.Time.GameTimeAsDouble;

    public void Dispose() => T.Dispose();

    // ---- objects ---------------------------------------------------------------------------------------

    /// <summary>An object with a unit box collider, under the page, <paramref name="x"/> units right of the middle.</summary>
    public SceneObject Touchable(string name, float x = 0f, SceneObject? parent = null)
    {
        var o = T.Create(name, parent ?? Page);
        o.Transform.Position = new Vector3(x, 0, 0);
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        return o;
    }

    /// <summary>A finger goes down on <paramref name="o"/> for a frame and lifts in the next: a press and a touch.</summary>
    public void Tap(SceneObject o) => T.Tap(ScreenPoint(o));

    /// <summary>Where <paramref name="o"/>'s origin appears on the screen, in pixels.</summary>
    public Vector2 ScreenPoint(SceneObject o)
    {
        var spot = Camera.WorldToScreenPoint(o.Transform.Position);
        return new Vector2(spot.X, spot.Y);
    }

    /// <summary>An audio source under the page playing a silent clip named <paramref name="name"/>.</summary>
    public AudioSource Sound(string name, float seconds = 10f, bool loop = false)
    {
        var source = T.Create<AudioSource>(name, parent: Page);
        source.Clip = new SoundClip(name, new float[(int)MathF.Round(seconds * 1000)], sampleRate: 1000);
        source.Loop = loop;
        return source;
    }

    public AudioSource[] Sounds(params string[] names)
    {
        var sources = new AudioSource[names.Length];
        for (int i = 0; i < names.Length; i++) sources[i] = Sound(names[i]);
        return sources;
    }

    /// <summary>A controller under the page whose "click", "click2" and "init" reactions log themselves on <paramref name="log"/>.</summary>
    public AnimationController Reactor(string name, out TriggerLog log)
    {
        var o = T.Create(name, Page);
        log = o.AddComponent<TriggerLog>();
        return o.AddComponent<AnimationController>(c => c.Definition = Reactions());
    }

    public AnimationController[] Reactors(int count, out TriggerLog[] logs)
    {
        var controllers = new AnimationController[count];
        logs = new TriggerLog[count];
        for (int i = 0; i < count; i++) controllers[i] = Reactor("reactor" + i, out logs[i]);
        return controllers;
    }

    /// <summary>Calls the event operation <paramref name="operation"/> by name, as an animation event would.</summary>
    public static void Event(Behaviour target, string operation) => Operations.Invoke(target, operation);

    /// <summary>
    /// Idle by default; each trigger leads, from any state, to a short state of its own name whose clip
    /// calls "Reacted" with that name at its start (in the frame after the trigger is taken).
    /// </summary>
    private static AnimatorDefinition Reactions()
    {
        var d = new AnimatorDefinition("Reactions");
        d.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        foreach (var trigger in new[] { "click", "click2", "init" })
        {
            d.AddTrigger(trigger);
            d.AddState(trigger, new AnimationClip(trigger, 0.2f).AddEvent(0f, "Reacted", trigger));
            d.AddAnyStateTransition(trigger).IfTrigger(trigger);
            d.AddReturnToDefault(trigger);
        }
        return d;
    }
}

/// <summary>The reactions a controller played: trigger name and the game time its reaction began.</summary>
public sealed class TriggerLog : Behaviour
{
    public readonly List<(string Trigger, double Time)> Reactions = new();

    public string[] Triggers => Reactions.Select(r => r.Trigger).ToArray();

    private void Reacted(string trigger) => Reactions.Add((trigger, World.Time.GameTimeAsDouble));
}

/// <summary>An audio output that only remembers which clips were started.</summary>
public sealed class StartLog : IAudioOutput
{
    private readonly List<string> started = new();

    /// <summary>The clips started since the last call, in order.</summary>
    public string[] Take()
    {
        var taken = started.ToArray();
        started.Clear();
        return taken;
    }

    public void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop) => started.Add(clip.Name);
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) { }
    public void Seek(int voice, double position) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Update() { }
}
