/*
 * Moves the game between top-level states through SwitchState, which callers may run at any time.
 * Both state fields change before any window closes or opens, so code triggered by those calls
 * already reads the new state. Entering Main also starts the run, so each return there settles
 * offline time again.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The top-level state machine; each state opens its own window after closing every grouped one.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    public GameState curState = GameState.None;
    public GameState preState = GameState.None;

    public void SwitchState(GameState state)
    {
        // A repeated state is logged and still runs in full, leaving preState equal to curState.
        if (state == curState)
            Log.Error("The Same State, Please Check Code");
        preState = curState;
        curState = state;
        // One window group per state value.
        for (var group = 0; group <= (int)GameState.GameOver; group++)
            WindowMgr.Instance.CloseGroupWindow(group);
        switch (state)
        {
            case GameState.None:
                break;
            case GameState.Loading:
                WindowMgr.Instance.OpenWindow<LoadingWindow>();
                break;
            case GameState.Main:
                WindowMgr.Instance.OpenWindow<MainWindow>();
                WindowMgr.Instance.OpenWindow<TopDataWindow>();
                // Runs after the groups are closed, because settling offline time may open
                // OfflineWindow.
                BattleMgr.Instance.StartBattle();
                break;
            case GameState.Battle:
                WindowMgr.Instance.OpenWindow<BattleWindow>();
                break;
            case GameState.GameOver:
                WindowMgr.Instance.OpenWindow<GameOverWindow>();
                break;
            default:
                Log.Error("Undefined:" + state);
                break;
        }
    }

    public void Init()
    {
    }

    public void Clear()
    {
    }
}
