// The settings menu: two tabs over one panel. The basic tab holds the sound and music levels and the
// language button (with the language choice window it opens); the advanced tab holds whether a lost
// page always pauses, for how long, the support mail and deleting all data. The controls write through
// the menu controller; each tab's panel saves the settings when it closes.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;
using Tint = Tindlewick.App.MenuColorChangeScript.ColorToBlend;

namespace Tindlewick.Book;

/// <summary>
/// Builds the whole settings window in one pass from Build: first the two content panels, then the
/// tab buttons that show them, then the links between the tabs, since each step needs objects from
/// the one before. State is shared through the kit's UIButtonFunctions: the panel methods store
/// their sliders, switch, text and images in its fields, and the controls call back into it by
/// operation name. A loader behaviour on each panel holds the same controller and the widgets it
/// has to refresh. The language window hangs on the canvas beside the settings window and gets the
/// basic loader, so that a choice made there also reaches the language button.
/// </summary>
internal static class SettingsMenu
{
    /// <summary>
    /// Width shared by the rows of both panels; the content panel is 880 wide, which leaves 60 free
    /// on either side of a row.
    /// </summary>
    private const float RowWidth = 760f;

    private static readonly Color HandleColor = Color.White;
    private static readonly Color BehindTab = new(0.82f, 0.82f, 0.82f);

    /// <summary>The settings window, opened by the menu window's settings entry.</summary>
    public static SceneObject Build(MenuKit kit, SceneObject canvas, MenuParts parts)
    {
        var menus = kit.Menus;
        var window = kit.Window(canvas, "SettingsMenu", new Vector2(0f, -20f), new Vector2(960f, 1560f), Tint.Yellow, "Settings");
        var panel = window.Panel;

        // The order of creation carries the layering: holder for the tabs behind, then the content
        // panel, then the holder for the front tab, so the content lies between the two.
        var behind = UiKit.Fill(panel, "TabsBehind").SceneObject;
        var content = kit.Panel(panel, "Content", new Vector2(0.5f, 1f), new Vector2(0f, -870f), new Vector2(880f, 1120f), Tint.Lavender).SceneObject;
        // The content's top edge is at -870 + 560 = -310, while the tabs reach down from -215 to
        // -365, so the two overlap by 55. With its image out of the raycast, the panel does not
        // swallow taps on that strip of a tab behind it.
        content.GetComponent<UIImage>()!.RaycastTarget = false;
        var front = UiKit.Fill(panel, "TabInFront").SceneObject;

        // Only the basic panel needs the canvas, because it also makes the language window there.
        var basic = BasicPanel(kit, canvas, content);
        var advanced = AdvancedPanel(kit, content);
        var basicTab = Tab(kit, behind, "BasicTab", -175f, "Basic", basic);
        var advancedTab = Tab(kit, behind, "AdvancedTab", 175f, "Advanced", advanced);
        Link(basicTab, advancedTab, front, behind);
        Link(advancedTab, basicTab, front, behind);
        // Starts the window on the basic tab. Both Link calls come first, because a tab has
        // neither its holders nor its neighbour until then.
        basicTab.SetTabToFront();
        basicTab.SetTabsToBack();

        kit.Leads(parts.Entries.Settings, parts.MenuWindow, window.Root);
        return window.Root;
    }

    /// <summary>
    /// Makes a tab in the holder given, which is the one behind for both, and ties it to the panel
    /// it shows. At x = -175 and 175 with a width of 330, the tabs span -340 to -10 and 10 to 340,
    /// a gap of 20.
    /// </summary>
    private static UITabSwitchScript Tab(MenuKit kit, SceneObject parent, string name, float x, string key, SceneObject content)
    {
        var button = kit.Button(parent, name, new Vector2(0.5f, 1f), new Vector2(x, -290f), new Vector2(330f, 150f), Tint.Lavender, key, 55f);
        // The front tab cannot be pressed but must not look faded; the tabs behind look a little darker.
        button.DisabledColor = Color.White;
        button.NormalColor = BehindTab;
        var tab = button.SceneObject.AddComponent<UITabSwitchScript>(t => t.tabContent = content);
        button.AddClick(tab, nameof(UITabSwitchScript.SwitchTabs));
        button.AddClick(kit.Menus, nameof(UIButtonFunctions.PlaySound), 0);
        return tab;
    }

    /// <summary>
    /// Links one direction only, so Build calls it once for each tab. A third tab would have to be
    /// added to the otherTabs of both existing ones and be given the same two holders.
    /// </summary>
    private static void Link(UITabSwitchScript tab, UITabSwitchScript other, SceneObject front, SceneObject behind)
    {
        tab.otherTabs = [other.Transform];
        tab.tabInFrontParent = front.Transform;
        tab.tabsBehindParent = behind.Transform;
    }

    // ---- basic panel: levels and language ---------------------------------------------------------------

    private static SceneObject BasicPanel(MenuKit kit, SceneObject canvas, SceneObject content)
    {
        // Besides building the rows, this fills the controller's two volume sliders and its
        // language image.
        var menus = kit.Menus;
        var basic = UiKit.Fill(content, "BasicPanel").SceneObject;
        RowTitle(kit, basic, "Sound", -120f, IconKind.Speaker);
        menus.soundVolumeSlider = VolumeSlider(kit, basic, "SoundSlider", -250f, nameof(UIButtonFunctions.SetSoundVolume));
        RowTitle(kit, basic, "Music", -410f, IconKind.MusicNote);
        menus.musicVolumeSlider = VolumeSlider(kit, basic, "MusicSlider", -540f, nameof(UIButtonFunctions.SetMusicVolume));
        RowTitle(kit, basic, "LanguageSetting", -700f, null);

        // The star is only a starting icon. Its "Icon" child is looked up by name, enlarged to 170
        // and handed to both the controller and the loader, so the two work on the same image.
        var languageButton = kit.Ui.IconButton(basic, "LanguageButton", new Vector2(0.5f, 1f), new Vector2(0f, -880f), 220f, Color.White, IconKind.Star);
        var picture = languageButton.Transform.Find("Icon")!.SceneObject.GetComponent<UIImage>()!;
        picture.GetComponent<UIRect>()!.SizeDelta = new Vector2(170f, 170f);
        menus.languageButtonImage = picture;
        // Made before the language window, which needs this loader for the last step of a language
        // choice.
        var loader = basic.AddComponent<UISettingsLoadBasic>(b =>
        {
            b.uIButtonController = menus;
            b.languageButtonSprite = picture;
            b.languageButtonSprites = LanguageBadges.All;
            b.languages = LanguageBadges.Names();
        });
        // No window to leave is passed here, unlike the settings entry, which passes the menu
        // window.
        kit.Leads(languageButton, null, LanguageMenu(kit, canvas, loader));
        return basic;
    }

    private static UISlider VolumeSlider(MenuKit kit, SceneObject panel, string name, float y, string operation)
    {
        var slider = Slider(kit, panel, name, y, SettingsRanges.VolumeSliderMinimum, SettingsRanges.VolumeSliderMaximum, wholeNumbers: false, keyboardStep: 3f);
        // The binding is added only after Slider has set the range, so nothing that happens while
        // the range is set up can reach the controller as a change of volume.
        slider.ValueChangedBindings.Add(new OperationBinding(kit.Menus, operation));
        return slider;
    }

    /// <summary>A slider across the panel: a tinted track, a fill up to the value and a round white handle.</summary>
    private static UISlider Slider(MenuKit kit, SceneObject panel, string name, float y, float min, float max, bool wholeNumbers, float keyboardStep)
    {
        // 80 narrower than a row, so 680, which leaves room at both ends for the handle; at 120
        // the handle is also taller than the 90 high track.
        var track = kit.Ui.Bar(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(RowWidth - 80f, 90f), new Color(1f, 1f, 1f, 0.85f));
        // Lets the track itself receive presses, not just the handle.
        track.RaycastTarget = true;
        // The slider drives this outer rectangle. The coloured bar inside is created with no size
        // and then stretched, so it follows whatever width the outer one is given.
        var fillRect = UiKit.Fill(track.SceneObject, "Fill");
        var fill = kit.Ui.Bar(fillRect.SceneObject, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, UiKit.AccentColor);
        fill.GetComponent<UIRect>()!.Stretch();
        var handle = UiKit.Rect(track.SceneObject, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        var knob = handle.SceneObject.AddComponent<UIImage>();
        knob.Sprite = kit.Ui.Disc;
        knob.Color = HandleColor;
        var slider = track.SceneObject.AddComponent<UISlider>(s =>
        {
            s.FillRect = fillRect;
            s.HandleRect = handle;
            s.TargetGraphic = knob;
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = wholeNumbers;
            s.KeyboardStep = keyboardStep;
        });
        return slider;
    }

    /// <summary>
    /// A title with an icon is shifted and left-aligned; one without is centred. In a row from -380
    /// to 380, the 620 wide label spans -250 to 370 beside an icon at -370 to -280, or -310 to 310
    /// when the icon is null.
    /// </summary>
    private static void RowTitle(MenuKit kit, SceneObject panel, string key, float y, IconKind? icon)
    {
        var row = UiKit.Rect(panel, key + "Row", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(RowWidth, 110f)).SceneObject;
        var labelPlace = UiKit.Rect(row, "Label", new Vector2(0.5f, 0.5f), new Vector2(icon != null ? 60f : 0f, 0f), new Vector2(RowWidth - 140f, 110f)).SceneObject;
        MenuKit.FittedLabel(MenuKit.Translated(labelPlace, key, 80f, UiKit.TextColor, icon != null ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, margin: 0f));
        if (icon is { } kind) kit.Icon(row, kind, new Vector2(0f, 0.5f), new Vector2(55f, 0f), 90f, UiKit.AccentColor);
    }

    /// <summary>
    /// The language choice: a badge per language, the stored one ringed (<see cref="LanguageSelectionIndicator"/>)
    /// and starred (<see cref="SetLanguageIndicatorParent"/>). Choosing one re-translates everything shown at once.
    /// Its behaviours are made at its first opening, when the stored language is known.
    /// </summary>
    private static SceneObject LanguageMenu(MenuKit kit, SceneObject canvas, UISettingsLoadBasic basic)
    {
        var menus = kit.Menus;
        var window = kit.Window(canvas, "LanguageMenu", new Vector2(0f, 0f), new Vector2(860f, 1000f), Tint.Blue, "LanguageTitle");
        // The rings get their own parent, made before the buttons' parent so that they lie behind.
        // Both parents have the same place and size, so one position serves a ring and its button;
        // 300 against 250 leaves a rim of 25 showing.
        var ringParent = UiKit.Rect(window.Panel, "LanguageRings", new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(700f, 700f)).SceneObject;
        var buttons = UiKit.Rect(window.Panel, "LanguageButtons", new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(700f, 700f)).SceneObject;
        // Rings, buttons and languages share one index. LanguageBadges.All must keep the same
        // order and hold a badge for each language, or a button shows the wrong badge or the
        // lookup throws.
        var rings = new UIImage[LanguageBadges.Languages.Length];
        var choices = new UIButton[rings.Length];
        for (int i = 0; i < rings.Length; i++)
        {
            var language = LanguageBadges.Languages[i].Language;
            // Two columns and two rows: index 0 is top left, 1 top right, 2 bottom left, 3 bottom
            // right. There are four places; index 4 would give (-175, -170), the same as index 2,
            // so a fifth language needs a new layout.
            var position = new Vector2(i % 2 == 0 ? -175f : 175f, i < 2 ? 170f : -170f);
            rings[i] = UiKit.Rect(ringParent, language, new Vector2(0.5f, 0.5f), position, new Vector2(300f, 300f)).SceneObject.AddComponent<UIImage>();
            rings[i].Sprite = kit.Ui.Disc;
            rings[i].Color = UiKit.AccentColor;
            rings[i].RaycastTarget = false;
            choices[i] = kit.Ui.IconButton(buttons, language, new Vector2(0.5f, 0.5f), position, 250f, Color.White, IconKind.Star);
            var badge = choices[i].Transform.Find("Icon")!.SceneObject;
            badge.GetComponent<UIImage>()!.Sprite = LanguageBadges.All[i];
            badge.GetComponent<UIRect>()!.SizeDelta = new Vector2(200f, 200f);
        }

        // The star starts on the first button, so at least one language must exist. It is moved
        // later by SetIndicatorParent, which receives the pressed button's transform.
        var marker = UiKit.Rect(choices[0].SceneObject, "ChosenMarker", new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(80f, 80f)).SceneObject;
        var star = marker.AddComponent<UIImage>();
        star.Sprite = kit.Ui.Icon(IconKind.Star);
        star.Color = Color.FromHex("F2A03D");
        star.RaycastTarget = false;
        var indicatorParent = marker.AddComponent<SetLanguageIndicatorParent>(s => s.languageButtonsParent = buttons.Transform);
        var indicator = window.Root.AddComponent<LanguageSelectionIndicator>(l => l.selectionIndicators = rings);

        // A second loop, because the clicks refer to the marker and the ring indicator, and the
        // marker itself needs a finished button to sit on.
        for (int i = 0; i < choices.Length; i++)
        {
            var choice = choices[i];
            // The language is set first because the text reset, the ring update and the button
            // picture are given no language of their own: they depend on the choice having been
            // stored already. Keep this click ahead of them.
            choice.AddClick(menus, nameof(UIButtonFunctions.SetAppLanguage), OperationArgument.String(LanguageBadges.Languages[i].Language));
            choice.AddClick(menus, nameof(UIButtonFunctions.ResetVisibleText));
            choice.AddClick(indicator, nameof(LanguageSelectionIndicator.UpdateLanguageSelectionIndicator));
            choice.AddClick(indicatorParent, nameof(SetLanguageIndicatorParent.SetIndicatorParent), OperationArgument.Object(choice.Transform));
            choice.AddClick(basic, nameof(UISettingsLoadBasic.SetLanguageButtonSprite));
            choice.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 0);
        }
        return window.Root;
    }

    // ---- advanced panel: page pausing, support, delete data --------------------------------------------

    private static SceneObject AdvancedPanel(MenuKit kit, SceneObject content)
    {
        // Fills the controller's pause switch, seconds text, seconds slider and advanced loader
        // along the way.
        var menus = kit.Menus;
        var advanced = UiKit.Fill(content, "AdvancedPanel").SceneObject;
        MenuKit.FittedLabel(MenuKit.Text(advanced, "OnScanLoss", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(RowWidth, 140f), "OnScanLoss", 80f, UiKit.TextColor, TextAnchor.MiddleLeft));

        var pauseRow = UiKit.Rect(advanced, "PausePageRow", new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(RowWidth, 140f)).SceneObject;
        MenuKit.FittedLabel(MenuKit.Text(pauseRow, "PausePage", new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(500f, 130f), "PausePage", 50f, UiKit.TextColor, TextAnchor.MiddleLeft));
        menus.pausePageSwitch = Switch(kit, pauseRow);

        var forRow = UiKit.Rect(advanced, "PauseForRow", new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(RowWidth, 120f)).SceneObject;
        MenuKit.FittedLabel(MenuKit.Text(forRow, "PauseFor", new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(420f, 110f), "PauseFor", 50f, UiKit.TextColor, TextAnchor.MiddleLeft));
        // This holder has no width, so its position is the anchor for the number. With the
        // display's pivot on its left edge, the text starts 260 + 10 = 270 from the row's left and
        // grows to the right, however many digits it has.
        var afterLabel = UiKit.Rect(forRow, "AfterLabel", new Vector2(0f, 0.5f), new Vector2(260f, 0f), new Vector2(0f, 110f)).SceneObject;
        var display = UiKit.Rect(afterLabel, "SecondsDisplay", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(220f, 110f));
        display.Pivot = new Vector2(0f, 0.5f);
        var seconds = display.SceneObject.AddComponent<UIText>();
        seconds.FontSize = 60f;
        seconds.Color = UiKit.AccentColor;
        seconds.Alignment = TextAnchor.MiddleLeft;
        menus.secondsDisplayText = seconds;
        // Whole numbers with a keyboard step of 1, so the pause time moves by full steps, unlike
        // the volume sliders.
        var secondsSlider = Slider(kit, advanced, "SecondsSlider", -560f, SettingsRanges.PauseSliderMinimum, SettingsRanges.PauseSliderMaximum, wholeNumbers: true, keyboardStep: 1f);
        secondsSlider.ValueChangedBindings.Add(new OperationBinding(menus, nameof(UIButtonFunctions.SetPagePauseTime)));
        menus.secondsSlider = secondsSlider;

        var support = kit.Button(advanced, "SupportButton", new Vector2(0.5f, 1f), new Vector2(0f, -760f), new Vector2(560f, MenuKit.ButtonHeight), Tint.Blue, "SupportButton", 50f);
        support.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 1);
        support.AddClick(menus, nameof(UIButtonFunctions.OpenLinkThroughGate), OperationArgument.String(MenuLinks.SupportMail));
        var delete = kit.Button(advanced, "DeleteDataButton", new Vector2(0.5f, 1f), new Vector2(0f, -945f), new Vector2(560f, MenuKit.ButtonHeight), Tint.Red, "DeleteDataButton", 50f);
        delete.AddClick(menus, nameof(UIButtonFunctions.PlaySound), 1);
        // The button only runs the asking operation; no deletion is bound to the press itself.
        delete.AddClick(menus, nameof(UIButtonFunctions.AskToDeleteAllData));

        var loader = advanced.AddComponent<UISettingsLoadAdvanced>(a =>
        {
            a.uIButtonController = menus;
            a.secondsDisplay = display.Transform;
        });
        // The reference goes both ways: the loader knows the controller, and the controller can
        // reach the loader.
        menus.uIAdvancedSettingsLoader = loader;
        return advanced;
    }

    /// <summary>A switch at the row's right end: a track that turns from grey to green as its knob slides across (bool "On").</summary>
    private static SceneObject Switch(MenuKit kit, SceneObject row)
    {
        // Track colour and knob position match the end of the "Off" clip, so the switch already
        // looks off before any animation has run.
        var track = kit.Ui.Bar(row, "PausePageSwitch", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(210f, 110f), SwitchOff);
        track.RaycastTarget = true;
        var knob = UiKit.Rect(track.SceneObject, "Knob", new Vector2(0.5f, 0.5f), new Vector2(-KnobTravel, 6f), new Vector2(96f, 96f)).SceneObject.AddComponent<UIImage>();
        knob.Sprite = kit.Ui.Disc;
        // The knob ignores taps so that a press on it reaches the track, which carries the button.
        knob.RaycastTarget = false;
        var button = track.SceneObject.AddComponent<UIButton>(b => b.TargetGraphic = track);
        button.AddClick(kit.Menus, nameof(UIButtonFunctions.SetPausePageSwitch));
        button.AddClick(kit.Menus, nameof(UIButtonFunctions.PlaySound), 0);
        // Sits on the track because the clips address their targets from there: "Knob" is the
        // child made above, and the empty path is the track's own image.
        track.SceneObject.AddComponent<AnimationController>(c =>
        {
            c.Definition = SwitchMotion.Value;
            // Unscaled time keeps the knob sliding while the game's time is stopped.
            c.UpdateMode = AnimationUpdateMode.UnscaledTime;
        });
        return track.SceneObject;
    }

    /// <summary>
    /// Distance of the knob's centre from the middle of the track at either end. 52 plus half the
    /// knob, 48, makes 100 of the track's half width of 105, so 5 stays free; change it together
    /// with those sizes.
    /// </summary>
    private const float KnobTravel = 52f;
    private static readonly Color SwitchOff = Color.FromHex("B8B0C8");
    private static readonly Color SwitchOn = Color.FromHex("4CB944");

    /// <summary>
    /// Built at first use and then shared by the switches, as it holds no state of a particular
    /// one.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> SwitchMotion = new(() =>
    {
        var definition = new AnimatorDefinition("Switch");
        definition.AddBool(UIButtonFunctions.SwitchOnParameter);
        // Each clip starts where the other ends: "Off" runs from 52 to -52 and green to grey, "On"
        // the reverse.
        definition.AddState("Off", Slide("Off", KnobTravel, SwitchOn, SwitchOff));
        definition.AddState("On", Slide("On", -KnobTravel, SwitchOff, SwitchOn));
        // The condition stays true for as long as the bool keeps its value, so without the ban on
        // self-transitions the state would be entered again and again and its clip restarted.
        definition.AddAnyStateTransition("On").IfBool(UIButtonFunctions.SwitchOnParameter, true).AllowTransitionToSelf(false);
        definition.AddAnyStateTransition("Off").IfBool(UIButtonFunctions.SwitchOnParameter, false).AllowTransitionToSelf(false);
        return definition;
    });

    /// <summary>The knob slides from <paramref name="fromX"/> to the other side while the track changes colour.</summary>
    private static AnimationClip Slide(string name, float fromX, Color fromColor, Color toColor)
    {
        // The end position is simply -fromX, which works because the knob is anchored at the
        // track's centre. Colour is animated one channel at a time: towards "On", red falls from
        // 184 to 76 and passes 130 at 0.075 seconds. Alpha is left alone.
        const float length = 0.15f;
        var clip = new AnimationClip(name, length)
            .Property<UIRect>("Knob", "anchoredPosition.x", Smooth((0f, fromX), (length, -fromX)));
        // The results of these calls are dropped, which relies on Property adding the curve to the
        // clip itself.
        clip.Property<UIImage>("", "color.r", Linear((0f, fromColor.R), (length, toColor.R)));
        clip.Property<UIImage>("", "color.g", Linear((0f, fromColor.G), (length, toColor.G)));
        clip.Property<UIImage>("", "color.b", Linear((0f, fromColor.B), (length, toColor.B)));
        return clip;
    }
}
