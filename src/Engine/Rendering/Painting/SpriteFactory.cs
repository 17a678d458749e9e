// The neutral grey UI pictures that menus tint with their colours: rounded panels and buttons (nine-sliced,
// with a soft drop shadow), a round button and the white icons. Light greys, so a tint keeps nearly its
// full colour and the darker rim and lip read as shading.

using System.Numerics;

namespace Tindlewick.Engine;

public static class SpriteFactory
{
    /// <summary>
    /// Transparent pixels around the shape of every panel and button sprite, where its shadow falls: the
    /// visible shape fills the sprite's rectangle inset by this on every side.
    /// </summary>
    public const int ShadowMargin = 26;

    private static readonly SoftShadow DropShadow = new(new Vector2(0f, -7f), 16f, new Color(0f, 0f, 0f, 0.35f));
    private static readonly Color Rim = new(0.78f, 0.78f, 0.78f);
    private static readonly Color Face = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Lip = new(0.64f, 0.64f, 0.64f);
    private static readonly Color Highlight = new(1f, 1f, 1f, 0.45f);

    private const int LipDepth = 10;
    private const int RimWidth = 4;
    private const int StretchedCentre = 8;

    /// <summary>A rounded panel for windows and banners, nine-sliced so that its corners keep their radius.</summary>
    public static Sprite RoundedPanel(int cornerRadius = 48, float pixelsPerUnit = 100f)
    {
        var texture = SlicedTexture(cornerRadius, "ui/panel", out var shape);
        using var painter = new TexturePainter(texture) { Shadow = DropShadow };
        painter.FillRoundedRect(shape, cornerRadius, Rim);
        painter.Shadow = null;
        painter.FillRoundedRect(shape.Inset(RimWidth), cornerRadius - RimWidth, Face);
        painter.Apply();
        return Sprite.Create(texture, pixelsPerUnit, SpriteBorder.All(ShadowMargin + cornerRadius), texture.Name);
    }

    /// <summary>
    /// A pressable rounded button: a light face over a darker lip, nine-sliced like the panel. With
    /// <paramref name="faceGrey"/> 0.5 the face is mid-grey, which an overlay tint turns into the tint's
    /// own colour (the lip into a darker shade of it, the shine into a lighter one).
    /// </summary>
    public static Sprite Button(int cornerRadius = 40, float pixelsPerUnit = 100f, float faceGrey = 0.95f)
    {
        if (!(faceGrey >= 0.31f && faceGrey <= 1f))
            throw new ArgumentOutOfRangeException(nameof(faceGrey), faceGrey, "A button's face is a grey from 0.31 (its lip is darker still) to 1.");
        var texture = SlicedTexture(cornerRadius, faceGrey == Face.R ? "ui/button" : $"ui/button {faceGrey:0.##}", out var shape);
        using var painter = new TexturePainter(texture) { Shadow = DropShadow };
        float lip = faceGrey - (Face.R - Lip.R);
        painter.FillRoundedRect(shape, cornerRadius, new Color(lip, lip, lip));
        painter.Shadow = null;
        var face = new Rect(shape.X, shape.Y + LipDepth, shape.Width, shape.Height - LipDepth);
        painter.FillRoundedRect(face, cornerRadius, new Color(faceGrey, faceGrey, faceGrey));
        // The highlight stays within the top slice, so stretching the centre never smears it.
        var shine = new Rect(face.X + 8f, face.YMax - 8f - cornerRadius * 0.55f, face.Width - 16f, cornerRadius * 0.55f);
        painter.FillRoundedRect(shine, cornerRadius * 0.275f, Highlight);
        painter.Apply();
        return Sprite.Create(texture, pixelsPerUnit, SpriteBorder.All(ShadowMargin + cornerRadius), texture.Name);
    }

    /// <summary>A round button of <paramref name="diameter"/> pixels (plus the shadow margin), not sliced.</summary>
    public static Sprite RoundButton(int diameter = 160, float pixelsPerUnit = 100f)
    {
        if (diameter < 2 * LipDepth)
            throw new ArgumentOutOfRangeException(nameof(diameter), diameter, $"A round button is at least {2 * LipDepth} pixels across.");
        int side = diameter + 2 * ShadowMargin;
        var texture = new Texture(side, side, "ui/round_button");
        using var painter = new TexturePainter(texture) { Shadow = DropShadow };
        float radius = diameter * 0.5f;
        var center = new Vector2(side * 0.5f);
        painter.FillCircle(center, radius, Lip);
        painter.Shadow = null;
        float faceRadius = radius - LipDepth * 0.5f;
        var faceCenter = center + new Vector2(0f, LipDepth * 0.5f);
        painter.FillCircle(faceCenter, faceRadius, Face);
        painter.FillEllipse(faceCenter + new Vector2(0f, faceRadius * 0.5f), new Vector2(faceRadius * 0.62f, faceRadius * 0.3f), Highlight);
        painter.Apply();
        return Sprite.Create(texture, pixelsPerUnit, default, texture.Name);
    }

    /// <summary>The icon in white on a transparent square of <paramref name="size"/> pixels, ready to tint.</summary>
    public static Sprite Icon(IconKind kind, int size = 128, float pixelsPerUnit = 100f)
    {
        var texture = new Texture(size, size, "icon/" + kind);
        using var painter = new TexturePainter(texture);
        // Transparent white around the icon, so that filtering at its edges fades towards white, not black.
        painter.Clear(Color.White.WithAlpha(0f));
        IconPainter.Paint(painter, kind, new Rect(0f, 0f, size, size), Color.White);
        painter.Apply();
        return Sprite.Create(texture, pixelsPerUnit, default, texture.Name);
    }

    private static Texture SlicedTexture(int cornerRadius, string name, out Rect shape)
    {
        if (cornerRadius < LipDepth + RimWidth)
            throw new ArgumentOutOfRangeException(nameof(cornerRadius), cornerRadius, $"Corners are at least {LipDepth + RimWidth} pixels round.");
        int side = 2 * (ShadowMargin + cornerRadius) + StretchedCentre;
        shape = new Rect(ShadowMargin, ShadowMargin, side - 2 * ShadowMargin, side - 2 * ShadowMargin);
        return new Texture(side, side, name);
    }
}
