/*
 * Holds the text under which values are stored, so a changed string makes an existing save read as
 * if that value were missing. Some constants are whole keys, some end in an underscore and await a
 * suffix, and some hold a {0} placeholder. The two methods at the end build the floor and factory
 * keys from their ids.
 */
namespace Mudworks;

/// <summary>The save keys of the game; a few are patterns filled with ids.</summary>
public static class SaveKeys
{
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    /// <summary>
    /// Only the middle of the stored key; FactoryCoin adds the prefix and the id.
    /// </summary>
    public const string FACTORY_COIN_KEY = "FACTORY_COIN_KEY";
    /// <summary>
    /// Not a full key by itself: Floor appends the floor and factory ids.
    /// </summary>
    public const string FLOOR_LEVEL = "FLOOR_LEVEL";
    public const string FLOOR_PRESTIGE_LEVEL = "FLOOR_PRESTIGE_LEVEL";
    public const string FLOOR_UNLOCK_TIME = "FLOOR_UNLOCK_TIME";
    public const string WorkerCount = "WorkerCount";
    public const string CURRENT_FACTORY_ID_KEY = "CURRENT_FACTORY_ID_KEY";
    public const string CUR_WORLD_ID_KEY = "CUR_WORLD_ID_KEY";
    public const string OfflineDate = "OfflineDate";
    public const string BoostBackpack = "BoostBackpack_";
    public const string BoostTotalTime = "BoostTotalTime_";
    public const string BoostLastTime = "BoostLastTime_";
    /// <summary>
    /// The id goes in front here, so 7 gives "7_UpgradeLv".
    /// </summary>
    public const string UpgradeLv = "{0}_UpgradeLv";
    public const string HireCEOCount = "HireCEOCount";
    public const string CEOLv = "CEOLv_";
    public const string MissionState = "MissionState_";
    public const string MissionDataID = "MissionDataID_";
    public const string MissionTarget = "MissionTarget_";
    public const string MissionReward = "MissionReward_";
    public const string MissionType = "MissionType_";
    public const string MissionCur = "MissionCur_";
    public const string AchievementCurValue = "AchievementCurValue_{0}";
    public const string AchievementState = "AchievementState_{0}";
    public const string UseItemID = "UseItemID";
    public const string UnLockItemId = "UnLockItemId";
    public const string NewItemId = "NewItemId";
    public const string LastSignedTime = "LastSignedTime";
    public const string TaskComplete = "TaskComplete";
    public const string Grade = "Grade";
    public const string LEVEL = "LEVEL";
    public const string LogLevel = "LogLevel";
    public const string OpenMusic = "OpenMusic";
    public const string OpenVirate = "OpenVirate";
    public const string CountMinute = "CountMinute";
    public const string CountDay = "CountDay";
    public const string MakeManSpeed = "MakeManSpeed";
    public const string HumanLifespan = "HumanLifespan";

    /// <summary>A floor's key: the constant, the floor id and the factory id ("FLOOR_LEVEL_5_2").</summary>
    public static string Floor(string constant, int floorId, int factoryId) => constant + "_" + floorId + "_" + factoryId;

    /// <summary>A factory's coin store ("Factory_FACTORY_COIN_KEY3").</summary>
    public static string FactoryCoin(int factoryId) => "Factory_" + FACTORY_COIN_KEY + factoryId;
}
