// The executable's screenshot option under a real window: the built program, started as a process of
// its own, writes a PNG of its whole 540 x 960 window in which the demonstration's wizard is drawn and
// shaded and every line of the panel has ink. Where to look is worked out from the same scene built here.
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tindlewick.Book;
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DemoScreenshotWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tindlewick-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheScreenshotShowsTheShadedWizardAndInkedLinesInA540By960Picture()
    {
        var file = Path.Combine(folder, "shots", "demo.png");
        RunProgram("--demo", "--screenshot", file, "--after", "1", "--data-dir", folder);
        var world = new World();
        world.UI.SetScreenSize(WindowHost.DefaultWidth, WindowHost.DefaultHeight);
        var demo = DemoScene.Build(world);

        Assert.True(File.Exists(file), "no picture was written");
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.Equal((WindowHost.DefaultWidth, WindowHost.DefaultHeight), (image.Width, image.Height));
            AssertRobeIsShaded(image, demo);
            foreach (var line in demo.Panel.Lines)
                AssertInked(image, line);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // The program's own launcher is copied beside this test assembly.
    private static void RunProgram(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "tindlewick"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the program did not end");
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {errors.Result}");
        Assert.DoesNotContain("ALSA lib", errors.Result);
    }

    // Across the front of the robe the colour is the robe's violet, brighter where the light meets it.
    private static void AssertRobeIsShaded(Image image, DemoScene demo)
    {
        var wizard = demo.Wizard.Transform;
        var left = demo.Camera.WorldToScreenPoint(wizard.TransformPoint(new Vector3(-0.3f, 0.3f, -0.2f)));
        var right = demo.Camera.WorldToScreenPoint(wizard.TransformPoint(new Vector3(0.3f, 0.3f, -0.2f)));
        int violet = 0;
        float darkest = 255f, brightest = 0f;
        for (float x = left.X; x <= right.X; x++)
        {
            var c = At(image, x, left.Y + (right.Y - left.Y) * (x - left.X) / (right.X - left.X));
            if (c.B <= c.R || c.R <= c.G)
                continue;
            violet++;
            float light = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            darkest = MathF.Min(darkest, light);
            brightest = MathF.Max(brightest, light);
        }
        Assert.True(violet > (right.X - left.X) * 0.6f, $"only {violet} violet pixels across the robe");
        Assert.True(brightest - darkest > 20f, $"the robe is flat: brightness from {darkest} to {brightest}");
    }

    private static void AssertInked(Image image, UIText line)
    {
        var rect = line.GetScreenRect();
        int ink = 0, all = 0;
        for (float y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (float x = rect.X; x < rect.X + rect.Width; x++)
            {
                var c = At(image, x, y);
                all++;
                if (c.R + c.G + c.B < 400)
                    ink++;
            }
        }
        Assert.True(ink > all / 50, $"'{line.Text}' left {ink} dark pixels of {all}");
    }

    // Screen points count from the bottom left; the picture's rows from the top.
    private static Raylib_cs.Color At(Image image, float x, float y) =>
        Raylib.GetImageColor(image, Math.Clamp((int)x, 0, image.Width - 1), Math.Clamp(image.Height - 1 - (int)y, 0, image.Height - 1));
}
