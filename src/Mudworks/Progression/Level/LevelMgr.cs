/*
 * Keeps two saved counters and moves them on bus messages. Init subscribes, places the environment
 * taken from the object pool, then loads both counters through their setters, which write the
 * values straight back. LevelUp raises the counters and LevelOver switches the game to its
 * GameOver state. ClearMsg undoes the subscriptions of InitMsg.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Places the scene environment and keeps the saved level counters.</summary>
public sealed class LevelMgr : Singleton<LevelMgr>
{
    public const string LEVEL = "LEVEL";
    public const string LOG_LEVEL = "LogLevel";
    public const int MAX_LEVEL = 1;

    public Transform? EnvTF;
    private int m_level = 1;
    private int m_log_level = 1;

    public int Level
    {
        get => m_level;
        set
        {
            // Values above MAX_LEVEL are cut, so with a maximum of 1 a LevelUp leaves Level at 1
            // while LogLevel goes on counting.
            m_level = Math.Min(value, MAX_LEVEL);
            LocalSave.SetInt(LEVEL, m_level);
        }
    }

    public int LogLevel
    {
        get => m_log_level;
        set
        {
            m_log_level = value;
            LocalSave.SetInt(LOG_LEVEL, value);
        }
    }

    public void Init()
    {
        InitMsg();
        m_Start();
        Level = LocalSave.GetInt(LEVEL, 1);
        LogLevel = LocalSave.GetInt(LOG_LEVEL, 1);
    }

    /// <summary>The environment stays for the whole run; a missing template is already logged by the pool.</summary>
    public void m_Start()
    {
        var env = ObjectPool.Instance.Get("Env", false);
        // Without a template EnvTF keeps its earlier value, null on a first run, so readers must
        // check it.
        if (env == null)
            return;
        env.Transform.Position = Vector3.Zero;
        env.Transform.Rotation = Quaternion.Identity;
        EnvTF = env.Transform;
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.LevelUp, OnLevelUp);
        Send.RegisterMsg(SendType.LevelOver, OnLevelOver);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.LevelUp, OnLevelUp);
        Send.UnregisterMsg(SendType.LevelOver, OnLevelOver);
    }

    private void OnLevelUp(SendArgs objs)
    {
        Level = Level + 1;
        LogLevel = LogLevel + 1;
    }

    private void OnLevelOver(SendArgs objs) => GameStateMgr.Instance.SwitchState(GameState.GameOver);
}
