/*
 * Reads one mission row, with its kind, its condition and its reward, into a record that GetRef
 * finds by MissionId.
 */
namespace Mudworks;

/// <summary>One table mission, offered in table order.</summary>
public sealed class RefMission : RefRecord<RefMission>
{
    /// <summary>
    /// Identifies the mission but does not set its place: cacheMap keeps file order, so rows with
    /// ids 5 and 2 are walked as 5, then 2.
    /// </summary>
    public int MissionId { get; private set; }
    public MissionType MissionType { get; private set; }
    public MissionMethod MissionMethod { get; private set; }
    public int FactorId { get; private set; }
    public int Condition { get; private set; }
    public string Desc { get; private set; } = "";
    public RewardType RewardType { get; private set; }
    /// <summary>
    /// Means nothing without RewardType: 50 with Coin and 50 with Diamond are different payouts.
    /// </summary>
    public int RewardValue { get; private set; }

    public override string GetFirstKeyName() => "MissionId";

    public override void LoadByLine(Dictionary<string, string> row, int lineNumber)
    {
        base.LoadByLine(row, lineNumber);
        MissionId = GetInt("MissionId");
        MissionType = GetEnum<MissionType>("MissionType");
        MissionMethod = GetEnum<MissionMethod>("MissionMethod");
        FactorId = GetInt("FactorId");
        Condition = GetInt("Condition");
        Desc = GetString("Desc");
        RewardType = GetEnum<RewardType>("RewardType");
        RewardValue = GetInt("RewardValue");
    }
}
