// The boot scene's loading screen: loads the main scene beside it, shows the progress on a slider and
// as a percentage, lets the main scene activate once its build is done, then unloads the boot scene.
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Drives the start-up load. The bar starts 17.4 % full and never shows more than 99 %: the last step
/// is the boot scene going away. <see cref="SettingsManager.vuforiaFinishedInit"/> becomes true once
/// the main scene is activated and the boot scene's unloading has started.
/// </summary>
public class LoadingScreenScript : Behaviour
{
    public const int BootSceneIndex = 0;
    public const int MainSceneIndex = 1;

    /// <summary>Where the bar starts, and how much of the slider's 0 to 1 the load itself fills.</summary>
    public const float SliderStart = 0.174f;
    public const float SliderSpan = 0.826f;

    /// <summary>The most of the load the screen shows as done: 99 %.</summary>
    public const float ShownProgressLimit = 0.99f;

    /// <summary>"0%" to "99%", made once so that the per-frame update allocates nothing.</summary>
    private static readonly string[] PercentTexts = MakePercentTexts();

    public UISlider slider = null!;
    public UIText text = null!;

    protected override void OnCreated()
    {
        World.Time.VSyncCount = 0;
        World.Time.TargetFrameRate = 30;
    }

    protected override void OnFirstFrame() => StartTask(nameof(LoadScene), LoadScene(MainSceneIndex));

    /// <summary>The slider value shown for load progress <paramref name="progress"/> (0 to 1, held at 0.9 while activation waits).</summary>
    public static float SliderValueFor(float progress) => ShownFraction(progress) * SliderSpan + SliderStart;

    /// <summary>
    /// The percentage shown for load progress <paramref name="progress"/>: the shown fraction × 100 without
    /// decimals, then "%", exactly as the "F0" format writes it (a midpoint goes to the even neighbour).
    /// </summary>
    public static string PercentTextFor(float progress) =>
        PercentTexts[(int)MathF.Round(ShownFraction(progress) * 100f, MidpointRounding.ToEven)];

    private IEnumerator<Wait> LoadScene(int sceneIndex)
    {
        var operation = World.SceneLoader.LoadSceneAsync(sceneIndex);
        operation.AllowSceneActivation = false;
        while (true)
        {
            if (SettingsManager.vuforiaFinishedInit) yield break;
            float progress = operation.Progress;
            if (IsApproximately(progress, SceneLoadOperation.ActivationThreshold) && !operation.IsDone)
                operation.AllowSceneActivation = true;
            ShowProgress(progress);
            if (IsApproximately(progress, 1f))
            {
                UnloadBootScene();
                SettingsManager.vuforiaFinishedInit = true;
            }
            yield return Wait.NextFrame;
        }
    }

    private void ShowProgress(float progress)
    {
        if (slider != null) slider.Value = SliderValueFor(progress);
        if (text != null) text.Text = PercentTextFor(progress);
    }

    private void UnloadBootScene()
    {
        var boot = World.SceneLoader.GetSceneByBuildIndex(BootSceneIndex);
        if (boot == null)
        {
            Log.Warning($"LoadingScreenScript on '{Name}': scene {BootSceneIndex} is not loaded, so there is nothing to unload.");
            return;
        }
        World.SceneLoader.UnloadSceneAsync(boot);
    }

    private static float ShownFraction(float progress) =>
        Math.Clamp(progress / SceneLoadOperation.ActivationThreshold, 0f, ShownProgressLimit);

    /// <summary>Equal up to float rounding: a millionth of the larger magnitude, or a few of the smallest floats near zero.</summary>
    private static bool IsApproximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static string[] MakePercentTexts()
    {
        var texts = new string[100];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
