/*
 * Guards the link between scene data and code, where clips and buttons name the operations they
 * call as plain strings. The theory asks Operations whether each behaviour has an operation of a
 * given name, so renaming a method in code alone makes its row fail. The other test builds a small
 * page with good and broken links and reads the problems that SceneChecks adds to a list. Its
 * helper, Animate, gives an object a controller whose clip raises the named events.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class EventOperationTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    /// <summary>The names page clips call; scene data binds them by exactly these spellings.</summary>
    [Theory]
    [InlineData(typeof(SceneAnimationOnTouch), "SetIsClickableOn")]
    [InlineData(typeof(SceneAnimationOnTouch), "SetIsClickableOff")]
    [InlineData(typeof(SceneIsClickableScript), "IsClickableOn")]
    [InlineData(typeof(SceneIsClickableScript), "IsClickableOff")]
    [InlineData(typeof(SceneTriggerAnimationOnEvent), "PlayAction")]
    [InlineData(typeof(SceneTriggerAnimationOnEvent), "PlayInit")]
    [InlineData(typeof(SceneSoundOnEvent), "PlaySound")]
    [InlineData(typeof(SceneSoundOnEvent), "StopSound")]
    [InlineData(typeof(SceneSoundOnEventSequence), "PlaySoundFromSequence")]
    [InlineData(typeof(SceneSoundDifferentEvents), "PlaySound0")]
    [InlineData(typeof(SceneSoundDifferentEvents), "PlaySound1")]
    [InlineData(typeof(SceneSoundDifferentEvents), "PlaySound2")]
    [InlineData(typeof(SceneSoundEffectManager), "PlaySound")]
    [InlineData(typeof(SceneSoundEffectManager), "PlayIdle")]
    [InlineData(typeof(SceneSoundEffectManager), "StopIdle")]
    [InlineData(typeof(SceneEnableObjectOnEvent), "EnableObject")]
    [InlineData(typeof(SceneEnableObjectOnEvent), "Swap")]
    [InlineData(typeof(SceneEnableObjectOnEvent), "Swap_A_off_B_on")]
    [InlineData(typeof(SceneEnableObjectOnEvent), "Swap_B_off_A_on")]
    [InlineData(typeof(SceneObjectEnableDisableScript), "EnableObject")]
    [InlineData(typeof(SceneObjectEnableDisableScript), "DisableObject")]
    [InlineData(typeof(EnableRandomObject), "EnableObject")]
    [InlineData(typeof(EnableRandomObject), "DisableObjects")]
    [InlineData(typeof(DisableSelfScript), "DisableSelf")]
    [InlineData(typeof(SceneInstatiateObjectOnEvent), "Instatiate")]
    [InlineData(typeof(TimedSetInactive), "WaitToDestroy")]
    [InlineData(typeof(ParticleDestroy), "WaitToDestroy")]
    [InlineData(typeof(SceneParticleEnableAndDisableScript), "EnableParticles")]
    [InlineData(typeof(SceneParticleEnableAndDisableScript), "DisableParticles")]
    [InlineData(typeof(SceneParticleEnableAndDisableScript), "EnableParticlesTwo")]
    [InlineData(typeof(SceneParticleEnableAndDisableScript), "DisableParticlesTwo")]
    [InlineData(typeof(SceneParticleEnableMultipleOnEvent), "EnableParticles")]
    [InlineData(typeof(SceneParticleEnableScript), "EnableParticles")]
    [InlineData(typeof(SceneParticleEnableScript), "EnableParticlesTwo")]
    [InlineData(typeof(SceneMaterialSwapScript), "SwapMaterial")]
    [InlineData(typeof(MakeDraggableScript), "MakeBookRowsDraggable")]
    public void EveryEventOperationIsCallableByItsExactName(Type behaviour, string operation) =>
        Assert.True(Operations.Has(behaviour, operation), $"{behaviour.Name} has no operation '{operation}'.");

    [Fact]
    public void SceneChecksReportEventsWithoutAReceiverOnTheirObjectAndBindingsToDestroyedTargets()
    {
        var fish = page.T.Create("fish", page.Page);
        fish.AddComponent<SceneSoundOnEvent>();
        fish.AddComponent<SceneInstatiateObjectOnEvent>();
        // Both events find a receiver among the behaviours on the fish itself, so it must not be
        // reported.
        Animate(fish, "Swim", "PlaySound", "Instatiate");

        var bird = page.T.Create("bird", page.Page);
        // The bird is inactive yet still expected in the report, so the check has to cover hidden
        // objects too.
        bird.SetActive(false);
        bird.AddComponent<SceneInstatiateObjectOnEvent>();
        // This name differs by one letter from the operation "Instatiate", which the bird does
        // have; a near match must not count.
        Animate(bird, "Fly", "Instantiate");

        var cat = page.T.Create("cat", page.Page);
        // The receiver sits on the child while the event is raised on the cat, and a receiver on a
        // child does not resolve it.
        page.T.Create("tail", cat).AddComponent<SceneEnableObjectOnEvent>();
        Animate(cat, "Wag", "Swap");

        var dog = page.T.Create("dog", page.Page);
        var button = page.T.Create<Canvas>("menu", parent: page.Page).SceneObject;
        var close = page.T.Create<UIButton>("close", parent: button);
        // Both click bindings have living targets at this point, so neither adds to the first
        // count of two.
        close.AddClick(dog.AddComponent<DisableSelfScript>(), "DisableSelf");
        close.AddClick(fish.GetComponent<SceneSoundOnEvent>()!, "StopSound");

        var problems = new List<string>();
        SceneChecks.FindUnresolvedOperations(page.Page, problems);
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("'Instantiate'") && p.Contains("'bird'"));
        Assert.Contains(problems, p => p.Contains("'Swap'") && p.Contains("'cat'"));

        // Destroying the dog leaves the button's first binding pointing at a destroyed target,
        // while the binding to the fish stays good.
        SceneObject.Destroy(dog);
        // The list is emptied so that the next count covers the second run alone: the bird and the
        // cat again, plus the broken click.
        problems.Clear();
        SceneChecks.FindUnresolvedOperations(page.Page, problems);
        Assert.Equal(3, problems.Count);
        // A broken click is reported with the path of its button, the operation's name and the
        // reason.
        Assert.Contains(problems, p => p.Contains("page/menu/close") && p.Contains("DisableSelf") && p.Contains("destroyed"));
    }

    private static void Animate(SceneObject o, string clipName, params string[] events)
    {
        var clip = new AnimationClip(clipName, 1f, loop: true);
        // Events are spaced 0.1 seconds apart starting at 0.1, so two of them fall at 0.1 and 0.2,
        // inside the one second clip.
        for (int i = 0; i < events.Length; i++) clip.AddEvent(0.1f * (i + 1), events[i]);
        var definition = new AnimatorDefinition(clipName);
        definition.AddState(clipName, clip);
        o.AddComponent<AnimationController>(c => c.Definition = definition);
    }
}
