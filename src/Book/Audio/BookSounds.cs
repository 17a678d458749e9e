// Every sound effect of the book, made from code. Each method renders a fresh clip (nothing is cached here; the
// sound library keeps what it has rendered). Names are stable: pages and tests refer to clips by them.

using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Builds sound effects from layered tones and noise. Nearly every method makes a ClipBuilder of a
/// fixed length in seconds, adds layers at start times counted from the clip's beginning, and
/// finishes it under a name; only the trophy fanfare is written as a Song and rendered by the
/// Sequencer. Seeds are constants or are worked out from the variant, so nothing here draws on a
/// clock or shared random state. The static arrays are only read, and methods can be called in any
/// order. Numbered sounds take an index from 0 but are named from 1, so Pop(0) is "pop-1".
/// </summary>
public static class BookSounds
{
    /// <summary>How many pitches <see cref="Pop"/>, variants <see cref="Footstep"/> and <see cref="PawStep"/>, and
    /// notes <see cref="StringPluck"/> offer.</summary>
    public const int PopPitches = 5, FootstepVariants = 4, PawStepVariants = 4, PluckNotes = 8;

    /// <summary>
    /// The length must equal PopPitches, because Pop checks its argument against that constant and
    /// not against this array. A sixth note alone could never be reached, and a larger constant
    /// alone would let an index through that fails here.
    /// </summary>
    static readonly float[] PopNotes = [Pitch.Parse("C5"), Pitch.Parse("D5"), Pitch.Parse("E5"), Pitch.Parse("G5"), Pitch.Parse("A5")];
    /// <summary>
    /// Tied to PluckNotes in the same way: eight entries, indices 0 to 7. The scale has five notes
    /// to the octave, so index 5 (C5) sounds at twice the frequency of index 0 (C4).
    /// </summary>
    static readonly float[] PluckPitches =
    [
        Pitch.Parse("C4"), Pitch.Parse("D4"), Pitch.Parse("E4"), Pitch.Parse("G4"),
        Pitch.Parse("A4"), Pitch.Parse("C5"), Pitch.Parse("D5"), Pitch.Parse("E5"),
    ];

    /// <summary>
    /// Four steps to the beat at 112 beats a minute make a step about 0.134 seconds, and the 20
    /// steps about 2.7 seconds. All four parts are written to the same 20 steps, so a step added to
    /// one must be added to the others. The last four steps start no note, which leaves about half
    /// a second after the final chord.
    /// </summary>
    static readonly Song Fanfare = new("trophy-fanfare", 112f, 4,
        new SongPart(Instrument.Horn, "G4 C5 E5 G5 . E5 G5 - C6 - - - - - - - . . . ."),
        new SongPart(Instrument.Bell, ". . . . . . . . C6 - - - - - - - . . . .", 0.5f),
        new SongPart(Instrument.Pad, "C4+E4+G4 - - - - - - - C4+E4+G4+C5 - - - - - - - . . . .", 0.35f),
        new SongPart(Instrument.Bass, "C3 - - - G2 - - - C3 - - - - - - - . . . .", 0.6f));

    public static SoundClip UiClick()
    {
        var clip = new ClipBuilder(0.08f);
        // The falling tone is the body of the click; the noise added next lasts about a hundredth
        // of a second and gives only its sharp edge.
        clip.Add(new Tone { Wave = Waveform.Triangle, Pitch = new Glide(1400f, 1000f, 0.03f), Envelope = Envelope.Hit(0.001f, 0.05f) }, 0f);
        clip.Add(new FilteredNoise { Low = Glide.Steady(2000f), High = Glide.Steady(6000f), Envelope = Envelope.Hit(0.0005f, 0.012f), Gain = 0.6f, Seed = 11 }, 0f);
        return clip.Finish("ui-click");
    }

    public static SoundClip UiOpen() => UiWhoosh("ui-open", rising: true);

    public static SoundClip UiClose() => UiWhoosh("ui-close", rising: false);

    /// <summary>A soft pop; <paramref name="pitch"/> 0 (lowest) to <see cref="PopPitches"/> - 1 walks up a pentatonic scale.</summary>
    public static SoundClip Pop(int pitch)
    {
        // The index is checked before anything is built, so a bad pitch throws here. The note is
        // passed through, not held: for pitch 4 (A5, 880 Hz) the tone below glides from 528 to
        // 1012 Hz.
        float hz = PopNotes[CheckIndex(pitch, PopPitches, nameof(pitch))];
        var clip = new ClipBuilder(0.14f);
        clip.Add(new Tone { Pitch = new Glide(hz * 0.6f, hz * 1.15f, 0.035f), Envelope = Envelope.Hit(0.002f, 0.11f) }, 0f);
        // Both ends are twice those of the first tone (1.2 = 2 x 0.6, 2.3 = 2 x 1.15) over the
        // same time, so this faint layer stays an octave above it throughout. Change the two
        // glides together.
        clip.Add(new Tone { Pitch = new Glide(hz * 1.2f, hz * 2.3f, 0.035f), Envelope = Envelope.Hit(0.001f, 0.04f), Gain = 0.15f }, 0f);
        return clip.Finish($"pop-{pitch + 1}", level: 0.85f);
    }

    public static SoundClip Sparkle()
    {
        var clip = new ClipBuilder(0.9f);
        var noise = new NoiseSource(23);
        string[] notes = ["G5", "C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < notes.Length; i++)
        {
            // Each note is put out of tune by at most 0.3 percent. The draws come from one seeded
            // source in loop order, so adding a note at the front shifts the detuning of those
            // after it.
            float hz = Pitch.Parse(notes[i]) * (1f + noise.Range(-0.003f, 0.003f));
            // Later notes are softer: gain falls from 0.5 to 0.25 while starts move from 0 to
            // 0.275 seconds. A seventh note would follow at 0.33 with gain 0.2.
            clip.Add(Tone.At(hz, Envelope.Hit(0.002f, 0.4f), gain: 0.5f - 0.05f * i), 0.055f * i);
        }
        clip.Add(new FilteredNoise { Low = Glide.Steady(5000f), High = Glide.Steady(10000f), Envelope = new Envelope(0.05f, 0f, 1f, 0.3f), Gate = 0.15f, Gain = 0.25f, Seed = 24 }, 0f);
        return clip.Finish("sparkle");
    }

    public static SoundClip Whoosh()
    {
        var clip = new ClipBuilder(0.55f);
        // Both edges of the noise band peak at 0.22 seconds, the moment the gate ends and the fade
        // begins, so the sound is brightest at its turning point. At each listed time the low edge
        // stays under the high one.
        clip.Add(new FilteredNoise
        {
            Low = Glide.Through((0f, 200f), (0.22f, 900f), (0.5f, 300f)),
            High = Glide.Through((0f, 700f), (0.22f, 3200f), (0.5f, 900f)),
            Envelope = new Envelope(0.2f, 0f, 1f, 0.3f),
            Gate = 0.22f,
            Seed = 31,
        }, 0f);
        return clip.Finish("whoosh");
    }

    /// <summary>A soft human footstep; alternate <paramref name="variant"/>s so a walk does not repeat itself.</summary>
    public static SoundClip Footstep(int variant)
    {
        // Called for its exception alone. Without it a negative variant would wrap to a huge seed
        // in the cast below instead of being refused.
        CheckIndex(variant, FootstepVariants, nameof(variant));
        // Centred on 1.5 so that the four variants spread evenly round 1: 0.91, 0.97, 1.03 and
        // 1.09. The factor scales the thud's frequencies but not the scuff's.
        float tilt = 1f + 0.06f * (variant - 1.5f);
        var clip = new ClipBuilder(0.18f);
        clip.Add(new FilteredNoise { High = new Glide(380f * tilt, 140f * tilt, 0.08f), Envelope = Envelope.Hit(0.004f, 0.12f), Gain = 2f, Seed = 40u + (uint)variant }, 0f);
        clip.Add(new Tone { Pitch = new Glide(95f * tilt, 60f * tilt, 0.08f), Envelope = Envelope.Hit(0.004f, 0.1f), Gain = 0.35f }, 0f);
        // The scuff comes a hundredth of a second after the thud. Its seeds run from 50 to 53 and
        // the thud's from 40 to 43, so the two layers of a step never share a seed.
        clip.Add(new FilteredNoise { Low = Glide.Steady(900f), High = Glide.Steady(2800f), Envelope = Envelope.Hit(0.01f, 0.06f), Gain = 0.25f, Seed = 50u + (uint)variant }, 0.01f);
        return clip.Finish($"footstep-{variant + 1}", level: 0.8f);
    }

    /// <summary>A light dog's paw on the ground; <paramref name="variant"/>s differ slightly.</summary>
    public static SoundClip PawStep(int variant)
    {
        CheckIndex(variant, PawStepVariants, nameof(variant));
        // A wider spread than the human footstep's: 0.88, 0.96, 1.04 and 1.12.
        float tilt = 1f + 0.08f * (variant - 1.5f);
        var clip = new ClipBuilder(0.1f);
        clip.Add(new FilteredNoise { High = new Glide(1000f * tilt, 420f * tilt, 0.04f), Envelope = Envelope.Hit(0.002f, 0.06f), Gain = 1.5f, Seed = 60u + (uint)variant }, 0f);
        clip.Add(new Tone { Pitch = new Glide(230f * tilt, 160f * tilt, 0.04f), Envelope = Envelope.Hit(0.002f, 0.05f), Gain = 0.2f }, 0f);
        return clip.Finish($"paw-step-{variant + 1}");
    }

    public static SoundClip SplashSmall() => Splash("splash-small", 0.6f, 4, 1f, 70);

    public static SoundClip SplashBig() => Splash("splash-big", 1.2f, 10, 0.7f, 80);

    public static SoundClip BubblePop()
    {
        var clip = new ClipBuilder(0.12f);
        clip.Add(new Tone { Pitch = new Glide(420f, 1500f, 0.05f), Envelope = Envelope.Hit(0.002f, 0.085f) }, 0f);
        return clip.Finish("bubble-pop", level: 0.9f);
    }

    public static SoundClip Boing()
    {
        var clip = new ClipBuilder(0.7f);
        // A spring settling: the swings between successive points shrink from 130 Hz (330 to 200)
        // through 90, 65, 45 and 25 to 10. Both tones below share this glide and the envelope, so
        // they bend as one voice.
        var spring = Glide.Through((0f, 120f), (0.06f, 330f), (0.14f, 200f), (0.22f, 290f), (0.3f, 225f), (0.38f, 270f), (0.46f, 245f), (0.56f, 255f));
        var envelope = new Envelope(0.004f, 0.35f, 0.35f, 0.22f);
        clip.Add(new Tone { Pitch = spring, Envelope = envelope, Gate = 0.45f }, 0f);
        clip.Add(new Tone { Wave = Waveform.Triangle, Pitch = spring, Envelope = envelope, Gate = 0.45f, Gain = 0.3f }, 0f);
        return clip.Finish("boing", level: 0.6f);
    }

    public static SoundClip WandZap()
    {
        var clip = new ClipBuilder(0.75f);
        clip.Add(new Tone { Pitch = new Glide(440f, 1320f, 0.35f), Envelope = new Envelope(0.02f, 0.2f, 0.5f, 0.3f), Gate = 0.35f, VibratoDepth = 0.012f, VibratoRate = 11f, Gain = 0.6f }, 0f);
        var noise = new NoiseSource(91);
        // Six sparks start every 0.06 seconds from 0.12 to 0.42, over the end of the rising tone,
        // and the last dies away before the clip's 0.75 seconds are up.
        for (int i = 0; i < 6; i++)
            clip.Add(Tone.At(noise.Range(1600f, 3200f), Envelope.Hit(0.002f, 0.2f), gain: 0.18f), 0.12f + 0.06f * i);
        clip.Add(new FilteredNoise { Low = new Glide(1000f, 3000f, 0.3f), High = new Glide(3000f, 8000f, 0.3f), Envelope = new Envelope(0.1f, 0f, 1f, 0.3f), Gate = 0.15f, Gain = 0.5f, Seed = 92 }, 0f);
        return clip.Finish("wand-zap", level: 0.6f);
    }

    public static SoundClip PageFound()
    {
        var clip = new ClipBuilder(1.5f);
        string[] notes = ["G5", "B5", "D6", "G6"];
        for (int i = 0; i < notes.Length; i++)
            Instrument.Bell.Play(clip, 0.09f * i, Pitch.Parse(notes[i]), 0.12f, 0.6f);
        // The soft bed under the bells uses only G, D and B, the notes of the bell run itself, so
        // it cannot clash with them.
        var bed = Tone.At(1f, new Envelope(0.15f, 0.3f, 0.7f, 0.6f), gate: 0.5f, gain: 0.08f, wave: Waveform.Triangle);
        clip.AddChord(bed, 0f, Pitch.Parse("G4"), Pitch.Parse("D5"), Pitch.Parse("B5"));
        return clip.Finish("page-found");
    }

    public static SoundClip TrophyFanfare() => Sequencer.Render(Fanfare);

    public static SoundClip StarDrop()
    {
        var clip = new ClipBuilder(0.8f);
        float hz = Pitch.Parse("E6");
        clip.Add(Tone.At(hz, Envelope.Hit(0.002f, 0.75f)), 0f);
        // Slightly more than an octave up: with E6 near 1319 Hz this lies about 6.6 Hz above the
        // exact octave.
        clip.Add(Tone.At(hz * 2.005f, Envelope.Hit(0.002f, 0.35f), gain: 0.2f), 0f);
        clip.Add(Tone.At(hz * 0.5f, Envelope.Hit(0.004f, 0.4f), gain: 0.25f), 0f);
        return clip.Finish("star-drop", level: 0.65f);
    }

    /// <summary>A cat-like meow made of a rising and falling glide.</summary>
    public static SoundClip Meow()
    {
        var clip = new ClipBuilder(0.65f);
        // The last point, at 0.52 seconds, falls after the 0.45-second gate, so the pitch is still
        // dropping while the voice fades.
        var voice = Glide.Through((0f, 430f), (0.13f, 720f), (0.3f, 650f), (0.52f, 390f));
        var envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.14f);
        clip.Add(new Tone { Wave = Waveform.Triangle, Pitch = voice, Envelope = envelope, Gate = 0.45f, VibratoDepth = 0.01f, VibratoRate = 6f }, 0f);
        clip.Add(new Tone { Pitch = voice, Envelope = envelope, Gate = 0.45f, VibratoDepth = 0.01f, VibratoRate = 6f, Gain = 0.5f }, 0f);
        return clip.Finish("meow", level: 0.6f);
    }

    /// <summary>A small creature's squeak: a quick up-and-down glide.</summary>
    public static SoundClip Squeak()
    {
        var clip = new ClipBuilder(0.3f);
        clip.Add(new Tone { Pitch = Glide.Through((0f, 900f), (0.07f, 1500f), (0.2f, 1100f)), Envelope = new Envelope(0.01f, 0.05f, 0.7f, 0.08f), Gate = 0.18f, VibratoDepth = 0.015f, VibratoRate = 18f }, 0f);
        return clip.Finish("squeak", level: 0.6f);
    }

    /// <summary>A seamless loop of a simmering potion: a low bubbling bed with bubbles rising through it.</summary>
    public static SoundClip PotionBubbling()
    {
        var clip = new ClipBuilder(3f, loops: true);
        // Three whole swells fill the 3-second loop, one a second; a whole number lets the
        // swelling carry on evenly across the join.
        clip.AddNoiseBed(90f, 450f, 0.9f, seed: 101, swells: 3, swellDepth: 0.4f);
        var noise = new NoiseSource(102);
        for (int i = 0; i < 22; i++)
        {
            float hz = noise.Range(220f, 520f);
            // Arguments are evaluated from left to right, so each bubble draws its pitch, fade
            // time, gain and start in that order. Reordering them changes all the bubbles, though
            // the seed stays the same.
            clip.Add(new Tone { Pitch = new Glide(hz, hz * 2.2f, 0.04f), Envelope = Envelope.Hit(0.002f, noise.Range(0.04f, 0.09f)), Gain = noise.Range(0.12f, 0.3f) }, noise.Range(0f, 3f));
        }
        return clip.Finish("potion-bubbling", level: 0.7f);
    }

    /// <summary>A seamless loop of a quiet summer night: two soft crickets chirping in their own rhythms over a breath of air.</summary>
    public static SoundClip NightCrickets()
    {
        var clip = new ClipBuilder(4f, loops: true);
        clip.AddNoiseBed(300f, 1200f, 0.05f, seed: 161, swells: 2, swellDepth: 0.5f);
        AddCricket(clip, 2900f, 0.15f, 0.8f, gain: 0.35f);
        AddCricket(clip, 3400f, 0.55f, 1.3f, gain: 0.22f);
        return clip.Finish("night-crickets", level: 0.35f);
    }

    /// <summary>A seamless loop of a contented cat's purr: a low rumble pulsing 24 times a second, swelling with each breath.</summary>
    public static SoundClip Purr()
    {
        // The length holds whole numbers of both rhythms: 2.5 seconds are 60 pulses and two
        // breaths of 1.25 seconds. Keep both whole, or the purr stumbles where the loop joins; the
        // cast below drops any part pulse.
        const float seconds = 2.5f, pulse = 1f / 24f;
        var clip = new ClipBuilder(seconds, loops: true);
        int pulses = (int)(seconds / pulse);
        for (int i = 0; i < pulses; i++)
        {
            float t = i * pulse;
            // Breathing in (the first 40 % of each breath) purrs softer than breathing out.
            float breath = (t % 1.25f) / 1.25f;
            float gain = breath < 0.4f ? 0.5f : 0.9f;
            // Each pulse has its own seed, so the rumble is not one burst repeated. Attack and
            // fade take 0.036 seconds, just under the 0.042 between pulses, which keeps the pulses
            // distinct.
            clip.Add(new FilteredNoise { Low = Glide.Steady(45f), High = Glide.Steady(320f), Envelope = Envelope.Hit(0.006f, 0.03f), Gain = gain * 3f, Seed = 170u + (uint)i }, t);
        }
        return clip.Finish("purr", level: 0.45f);
    }

    /// <summary>A seamless loop of skateboard wheels rolling, with a soft clack at each pavement joint.</summary>
    public static SoundClip SkateboardRoll()
    {
        var clip = new ClipBuilder(2f, loops: true);
        clip.AddNoiseBed(60f, 380f, 1f, seed: 111, swells: 4, swellDepth: 0.25f);
        clip.AddNoiseBed(700f, 1800f, 0.08f, seed: 112);
        for (int i = 0; i < 4; i++)
        {
            // Clacks fall at 0.2, 0.7, 1.2 and 1.7 seconds; the next pass begins with one at 2.2,
            // so the half-second spacing holds across the join. Another count or spacing must
            // still add up to the 2-second loop.
            clip.Add(new FilteredNoise { Low = Glide.Steady(500f), High = Glide.Steady(2200f), Envelope = Envelope.Hit(0.002f, 0.035f), Gain = 0.5f, Seed = 113u + (uint)i }, 0.5f * i + 0.2f);
            clip.Add(new Tone { Pitch = new Glide(140f, 80f, 0.04f), Envelope = Envelope.Hit(0.002f, 0.06f), Gain = 0.12f }, 0.5f * i + 0.2f);
        }
        return clip.Finish("skateboard-roll", level: 0.9f);
    }

    public static SoundClip TrickSwoosh()
    {
        var clip = new ClipBuilder(0.5f);
        clip.Add(new FilteredNoise
        {
            Low = Glide.Through((0f, 300f), (0.15f, 1200f), (0.4f, 500f)),
            High = Glide.Through((0f, 1000f), (0.15f, 4200f), (0.4f, 1500f)),
            Envelope = new Envelope(0.12f, 0f, 1f, 0.3f),
            Gate = 0.12f,
            Seed = 121,
        }, 0f);
        clip.Add(new Tone { Pitch = new Glide(300f, 700f, 0.2f), Envelope = new Envelope(0.06f, 0f, 1f, 0.2f), Gate = 0.08f, Gain = 0.12f }, 0f);
        return clip.Finish("trick-swoosh");
    }

    public static SoundClip FishBloop()
    {
        var clip = new ClipBuilder(0.3f);
        clip.Add(new Tone { Pitch = Glide.Through((0f, 260f), (0.05f, 720f), (0.2f, 480f)), Envelope = new Envelope(0.004f, 0.12f, 0.2f, 0.12f), Gate = 0.12f }, 0f);
        return clip.Finish("fish-bloop", level: 0.7f);
    }

    public static SoundClip PaintSplat()
    {
        var clip = new ClipBuilder(0.38f);
        clip.Add(new FilteredNoise { Low = Glide.Steady(120f), High = new Glide(2600f, 300f, 0.2f), Envelope = Envelope.Hit(0.003f, 0.28f), Gain = 2f, Seed = 131 }, 0f);
        clip.Add(new Tone { Pitch = new Glide(160f, 70f, 0.08f), Envelope = Envelope.Hit(0.003f, 0.12f), Gain = 0.3f }, 0f);
        var noise = new NoiseSource(132);
        for (int i = 0; i < 3; i++)
        {
            float hz = noise.Range(700f, 1200f);
            // The drops start between 0.06 and 0.22 seconds, after the main splat has hit, and the
            // gap to the clip's end leaves room for the latest to fade.
            clip.Add(new Tone { Pitch = new Glide(hz, hz * 1.6f, 0.03f), Envelope = Envelope.Hit(0.002f, 0.04f), Gain = 0.1f }, noise.Range(0.06f, 0.22f));
        }
        return clip.Finish("paint-splat");
    }

    /// <summary>A plucked string; <paramref name="note"/> 0 to <see cref="PluckNotes"/> - 1 walks up a C pentatonic scale from C4.</summary>
    public static SoundClip StringPluck(int note)
    {
        // Valid notes are 0 to 7, and anything else throws here. Note 3, for example, is G4, uses
        // seed 143 and is named "pluck-4".
        float hz = PluckPitches[CheckIndex(note, PluckNotes, nameof(note))];
        var clip = new ClipBuilder(1.6f);
        clip.Add(new PluckedString { Frequency = hz, Seconds = 1.6f, Brightness = 0.45f, Seed = 140u + (uint)note }, 0f);
        return clip.Finish($"pluck-{note + 1}");
    }

    /// <summary>A light china clink over a soft wooden knock: a cup, plate, tray or chair knocking into something.</summary>
    public static SoundClip DishClatter()
    {
        var clip = new ClipBuilder(0.28f);
        clip.Add(Tone.At(1760f, Envelope.Hit(0.001f, 0.15f), gain: 0.35f), 0f);
        clip.Add(Tone.At(2637f, Envelope.Hit(0.001f, 0.08f), gain: 0.18f), 0f);
        clip.Add(Tone.At(1245f, Envelope.Hit(0.001f, 0.11f), gain: 0.2f), 0.03f);
        clip.Add(new Tone { Pitch = new Glide(260f, 160f, 0.04f), Envelope = Envelope.Hit(0.002f, 0.06f), Gain = 0.4f }, 0f);
        clip.Add(new FilteredNoise { Low = Glide.Steady(400f), High = Glide.Steady(3000f), Envelope = Envelope.Hit(0.001f, 0.025f), Gain = 0.8f, Seed = 141 }, 0f);
        return clip.Finish("dish-clatter", level: 0.7f);
    }

    public static SoundClip CameraShutter()
    {
        var clip = new ClipBuilder(0.3f);
        AddShutterClick(clip, 0f, 1f, 151);
        // The second click is quieter and has its own seed, so it does not sound like an echo of
        // the first.
        AddShutterClick(clip, 0.11f, 0.8f, 152);
        return clip.Finish("camera-shutter");
    }

    public static SoundClip CountdownTick()
    {
        var clip = new ClipBuilder(0.1f);
        clip.Add(Tone.At(1320f, Envelope.Hit(0.001f, 0.06f)), 0f);
        clip.Add(Tone.At(660f, Envelope.Hit(0.001f, 0.09f), gain: 0.4f, wave: Waveform.Triangle), 0f);
        return clip.Finish("countdown-tick", level: 0.8f);
    }

    static SoundClip UiWhoosh(string name, bool rising)
    {
        // The pair below gives the start and end of each sweep as fractions. Opening moves the
        // noise band from 300-1000 Hz up to 1200-4000 Hz and the tone from 500 to 900 Hz; closing
        // runs the same ranges backwards.
        var clip = new ClipBuilder(0.4f);
        (float from, float to) = rising ? (0f, 1f) : (1f, 0f);
        clip.Add(new FilteredNoise
        {
            Low = new Glide(300f + 900f * from, 300f + 900f * to, 0.3f),
            High = new Glide(1000f + 3000f * from, 1000f + 3000f * to, 0.3f),
            Envelope = new Envelope(rising ? 0.15f : 0.05f, 0f, 1f, 0.22f),
            Gate = 0.12f,
            Seed = rising ? 1u : 2u,
        }, 0f);
        clip.Add(new Tone { Pitch = new Glide(500f + 400f * from, 500f + 400f * to, 0.25f), Envelope = new Envelope(0.05f, 0f, 1f, 0.22f), Gate = 0.06f, Gain = 0.12f }, 0f);
        return clip.Finish(name, level: 0.8f);
    }

    /// <summary>
    /// Uses three seeds in a row, from seed to seed + 2, so callers must space theirs; 70 and 80
    /// leave room.
    /// </summary>
    static SoundClip Splash(string name, float seconds, int droplets, float brightness, uint seed)
    {
        var clip = new ClipBuilder(seconds);
        // The fade scales with the clip, 0.45 seconds for the small splash and 0.9 for the big
        // one, and the sweeps below take their times from it.
        float tail = seconds * 0.75f;
        clip.Add(new FilteredNoise { Low = Glide.Steady(250f), High = new Glide(4000f * brightness, 700f, tail * 0.6f), Envelope = new Envelope(0.006f, 0f, 1f, tail), Gate = 0.02f, Gain = 1.6f, Seed = seed }, 0f);
        // Less brightness means more low body: the gain is 0.5 at brightness 1 and 1.25 at 0.7.
        // Brightness must stay below 1.2, where the gain reaches zero.
        clip.Add(new FilteredNoise { High = new Glide(600f, 150f, tail * 0.5f), Envelope = Envelope.Hit(0.01f, tail * 0.6f), Gain = 2.5f * (1.2f - brightness), Seed = seed + 1 }, 0f);
        var noise = new NoiseSource(seed + 2);
        for (int i = 0; i < droplets; i++)
        {
            float hz = noise.Range(600f, 1400f);
            clip.Add(new Tone { Pitch = new Glide(hz, hz * 1.8f, 0.03f), Envelope = Envelope.Hit(0.002f, 0.06f), Gain = noise.Range(0.08f, 0.18f) }, noise.Range(0.05f, seconds * 0.65f));
        }
        return clip.Finish(name);
    }

    // Three-pulse chirps from `start`, one every `every` seconds round the 4-second loop.
    static void AddCricket(ClipBuilder clip, float hz, float start, float every, float gain)
    {
        // Starting at 0.15 with 0.8 between chirps gives five, and the step from 3.35 round to the
        // next 0.15 is again 0.8. Starting at 0.55 with 1.3 gives three, with 1.4 across the join.
        // The pulses last about 0.029 seconds and start 0.045 apart, so a short silence separates
        // them.
        for (float t = start; t < 4f; t += every)
            for (int p = 0; p < 3; p++)
                clip.Add(Tone.At(hz, Envelope.Hit(0.004f, 0.025f), gain: gain, wave: Waveform.Triangle), t + 0.045f * p);
    }

    static void AddShutterClick(ClipBuilder clip, float start, float gain, uint seed)
    {
        clip.Add(new FilteredNoise { Low = Glide.Steady(1500f), High = Glide.Steady(6000f), Envelope = Envelope.Hit(0.001f, 0.045f), Gain = gain, Seed = seed }, start);
        // The tone's gain is scaled with the noise's, so a softer click keeps the same balance
        // between the two.
        clip.Add(Tone.At(320f, Envelope.Hit(0.001f, 0.06f), gain: 0.3f * gain, wave: Waveform.Triangle), start);
    }

    /// <summary>
    /// Returns the index unchanged so that it can stand inside an array lookup. The name passed in
    /// becomes the exception's parameter name, so the error points at the caller's own argument;
    /// for Pop(5) the message reads "Choose 0 to 4."
    /// </summary>
    static int CheckIndex(int index, int count, string name) =>
        index >= 0 && index < count ? index : throw new ArgumentOutOfRangeException(name, index, $"Choose 0 to {count - 1}.");
}
