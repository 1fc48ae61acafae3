#pragma warning disable IDE1006 // the scenes bind these names as they are
namespace Airside.Game;

/// <summary>
/// Game-wide state that outlives scene loads: active level, mode and vehicle, the per-level flags, the keys
/// under which progress is saved, and the store links. Lives as long as the process; never saved by itself.
/// </summary>
public static class GameConstants
{
    // Level, mode and selection.
    public static int activeLevel;
    public static int activeMode;
    public static int activeCharacter;
    public static int activeScene;

    // Counters and values shared during a level.
    public static int rateUsCount;
    public static int hitCount;
    public static int enemyDeadCount;
    public static float throttle;

    // Per-level and per-run flags.
    public static bool isLevelComplete;
    public static bool isLevelFail;
    public static bool firstObjectiveCleared;
    public static bool secondObjectiveCleared;
    public static bool thirdObjectiveCleared;
    public static bool fourthObjectiveCleared;
    public static bool fifthObjectiveCleared;
    public static bool sixthObjectiveCleared;
    public static bool seventhObjectiveCleared;
    public static bool isAlert;
    public static bool isTruckActive;
    public static bool lastEnemyCheck;
    public static bool pauseCheck;
    public static bool entryCheck;
    public static bool drillerCheck;
    public static bool policyPanelOn;
    public static bool firstTimeCheck;
    public static bool snowCheck;
    public static bool basketCheck;

    // Kept for the scenes that bind them; nothing in the game changes them.
    public static int parkingCount;
    public static int bombCount;
    public static int toggleAdCheck;
    public static int privacyCount;
    public static int bulletCount;
    public static int[] riderCount = [];

    // Keys of the saved settings store.
    public static string unlockedLevels = "";
    public static string unlockedLevels1 = "";
    public static string continueLevel = "";
    public static string modeUnlocked = "";
    public static string rateUs = "";
    public static string privacy = "";
    public static string car1 = "";
    public static string car2 = "";
    public static string car3 = "";
    public static string startCheck = "";

    // Store links, assembled from their parts.
    public static string packageName = "";
    public static string marketingPackageName = "";
    public static string moreAppsLink = "";
    public static string rateUsLink = "";
    public static string marketingLink = "";

    // Ad-network identifiers per mobile platform; the ad manager carries its own copies.
    public static string primaryRewardedIdAndroid = "";
    public static string primaryRewardedIdIos = "";
    public static string secondaryGameIdAndroid = "";
    public static string secondaryGameIdIos = "";

    public const string StoreAppDetailsPage = "https://play.google.com/store/apps/details?id=";
    public const string StoreDeveloperPage = "https://play.google.com/store/apps/dev?id=";
    public const string DeveloperName = "Airside+Games";

    static GameConstants() => Reset();

    /// <summary>Puts every field back to its value at first use; for tests and a fresh run.</summary>
    public static void Reset()
    {
        activeLevel = 1;
        activeMode = 1;
        activeCharacter = 1;
        activeScene = 1;

        rateUsCount = 0;
        hitCount = 0;
        enemyDeadCount = 0;
        throttle = 0f;

        isLevelComplete = false;
        isLevelFail = false;
        firstObjectiveCleared = false;
        secondObjectiveCleared = false;
        thirdObjectiveCleared = false;
        fourthObjectiveCleared = false;
        fifthObjectiveCleared = false;
        sixthObjectiveCleared = false;
        seventhObjectiveCleared = false;
        isAlert = false;
        isTruckActive = false;
        lastEnemyCheck = false;
        pauseCheck = false;
        entryCheck = false;
        drillerCheck = false;
        policyPanelOn = false;
        firstTimeCheck = false;
        snowCheck = false;
        basketCheck = false;

        parkingCount = 0;
        bombCount = 0;
        toggleAdCheck = 1;
        privacyCount = 0;
        bulletCount = 0;
        riderCount = [1, 1, 2, 1, 2, 2, 3, 2, 3, 2, 3, 1, 4, 5, 5];

        unlockedLevels = "unlockedLevels";
        unlockedLevels1 = "unlockedLevels1";
        continueLevel = "continueLevel";
        modeUnlocked = "modeUnlocked";
        rateUs = "rateUs";
        privacy = "privacy";
        car1 = "car1";
        car2 = "car2";
        car3 = "car3";
        startCheck = "startCheck";

        packageName = "games.airside.groundcrew";
        marketingPackageName = "games.airside.harbourpilot";
        moreAppsLink = StoreDeveloperPage + DeveloperName;
        rateUsLink = StoreAppDetailsPage + packageName;
        marketingLink = StoreAppDetailsPage + marketingPackageName;

        primaryRewardedIdAndroid = "airside-primary~android/rewarded-01";
        primaryRewardedIdIos = "airside-primary~ios/rewarded-01";
        secondaryGameIdAndroid = "5120417";
        secondaryGameIdIos = "5120416";
    }
}
