// One footprint of the walk: a sprite lying on the ground with its footstep sound. It tunes the sound to the
// kind of print as it is made, fades out at the end of its time and goes back to be reused.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Set up each time it is enabled (copies from the world's pool start over as new prints): the sprite takes
/// the template's flip and colour again, and the footstep's pitch is drawn for the print as it is at that
/// moment: a human print already flipped 0.96 to 1.04, one not flipped 0.86 to 0.94, a paw print 0.85 to
/// 1.05. Put it before the print's audio source, so the sound starts at its pitch. After
/// <see cref="secondsShown"/> seconds of game time, the last <see cref="fadeSeconds"/> of them fading, the
/// print ends: back to the pool when it came from there, else destroyed. Disabled in any other way (its
/// page hidden), it is destroyed, so prints never pile up.
/// </summary>
public sealed class FootprintSetupScript : Behaviour
{
    public const float FlippedHumanMinPitch = 0.96f, FlippedHumanMaxPitch = 1.04f;
    public const float HumanMinPitch = 0.86f, HumanMaxPitch = 0.94f;
    public const float PawMinPitch = 0.85f, PawMaxPitch = 1.05f;

    public bool isHuman = true;
    public SpriteRenderer? footprintSprite;
    public AudioSource? footstepSound;

    /// <summary>How long a print lies on the ground, in seconds of game time.</summary>
    public float secondsShown = 6f;

    /// <summary>How long, at the end of <see cref="secondsShown"/>, the print takes to fade away.</summary>
    public float fadeSeconds = 2f;

    private bool madeFlipped;
    private Color madeColor = Color.White;
    private float age;
    private bool returning;

    protected override void OnCreated()
    {
        footprintSprite = GetComponent<SpriteRenderer>();
        footstepSound = GetComponent<AudioSource>();
        if (footprintSprite == null) return;
        madeFlipped = footprintSprite.FlipX;
        madeColor = footprintSprite.Color;
    }

    protected override void OnEnabled()
    {
        age = 0f;
        if (footprintSprite != null)
        {
            footprintSprite.FlipX = madeFlipped;
            footprintSprite.Color = madeColor;
        }
        if (footstepSound != null) footstepSound.Pitch = DrawPitch();
    }

    protected override void OnFrame()
    {
        age += World.Time.DeltaTime;
        if (age >= secondsShown)
        {
            End();
            return;
        }
        float left = secondsShown - age;
        if (footprintSprite != null && left < fadeSeconds) footprintSprite.Color = madeColor.WithAlpha(madeColor.A * left / fadeSeconds);
    }

    protected override void OnDisabled()
    {
        if (!returning) SceneObject.Destroy(SceneObject);
    }

    private float DrawPitch()
    {
        var random = World.Random;
        if (!isHuman) return random.Range(PawMinPitch, PawMaxPitch);
        return footprintSprite is { FlipX: true } ? random.Range(FlippedHumanMinPitch, FlippedHumanMaxPitch) : random.Range(HumanMinPitch, HumanMaxPitch);
    }

    private void End()
    {
        returning = true;
        bool pooled = World.Copies.Release(SceneObject);
        returning = false;
        if (!pooled) SceneObject.Destroy(SceneObject);
    }
}
