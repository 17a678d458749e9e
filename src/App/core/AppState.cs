// The app's class-wide fields, put back as a fresh start of the program has them. The program runs the
// app once per process, so a new run within one process (a test, one after another) starts here.

namespace Tindlewick.App;

/// <summary>The one place that knows every class-wide field of the app and its value at start-up.</summary>
public static class AppState
{
    /// <summary>Every class-wide field of the app back to its start-up value: no language, settings, trophy, pause or tracking state survives.</summary>
    public static void ResetForNewRun()
    {
        LanguageHub.appLanguage = LanguageHub.English;
        LanguageHub.languages = new();
        LanguageHub.englishLanguage = new();
        LanguageHub.spanishLanguage = new();
        LanguageHub.frenchLanguage = new();
        LanguageHub.chineseLanguage = new();
        LanguageHub.isInitialized = false;
        LanguageHub.reportedMissingLanguage = null;

        SettingsManager.saveDataLocation = "";
        SettingsManager.saveDataFolder = null;
        SettingsManager.appSettings = null!;
        SettingsManager.vuforiaFinishedInit = false;
        AppAddresses.current = new AppAddresses();

        AchievementsManager.achievementSaveData = AchievementsManager.FreshTrophies();
        AchievementsManager.saveDataLocation = "";
        AchievementsManager.saveDataFolder = null;

        ApplicationPauseHandler.isPaused = false;
        BatterySaver.isBatterySaved = false;
        BatterySaver.isTracking = false;
        BatterySaver.timeOfLastUse = 0;
        UIVuforiaBehavior.scannedScene = null;
        TouchListener.sceneCamera = null;

        GameEngineLayerHandler.isPaused = false;
        TrickScoreScript.ResetCombo();
        NumberTexts.ForgetGroupedTexts();

        BioPicCameraToTexture.imageIndex = 0;
        DisplayDeviceVideo.imageIndex = 0;
        BioPicController.isClickDelete = false;
        BioPicUIController.picToDelete = null;

        ParentalGateScript.isWeb = false;

        BookScript.ResetRanges();
    }
}
