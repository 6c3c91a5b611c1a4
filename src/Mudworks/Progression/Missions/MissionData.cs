/*
 * Pairs a mission row with a state saved under the row's id, so an assignment to MissionState is
 * written at once and the next construction reads it back.
 */
using System.Globalization;

namespace Mudworks;

/// <summary>One row of the mission table and whether it was offered or collected.</summary>
public sealed class MissionData
{
    public const string MISSION_STATE = "MissionState_";

    public readonly RefMission refMission;
    private MissionState m_state;

    public MissionData(RefMission _refMission)
    {
        // Must be set first: StateKey reads the mission id from it.
        refMission = _refMission;
        m_state = (MissionState)LocalSave.GetInt(StateKey, (int)MissionState.Idle);
    }

    public MissionState MissionState
    {
        get => m_state;
        set
        {
            m_state = value;
            LocalSave.SetInt(StateKey, (int)value);
        }
    }

    private string StateKey => MISSION_STATE + refMission.MissionId.ToString(CultureInfo.InvariantCulture);

    public void Complete() => MissionState = MissionState.Complete;
}
