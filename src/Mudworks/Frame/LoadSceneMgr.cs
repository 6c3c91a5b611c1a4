/*
 * Switches the game to the loading state, loads a scene either at once or in a coroutine, then
 * switches to the state the caller asked for. In the coroutine case LoadScene returns while the
 * load may still be running, so the next state is set later.
 */
using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Changes scene through the loading state. The game has one scene and never calls it.</summary>
public sealed class LoadSceneMgr : Singleton<LoadSceneMgr>
{
    public void LoadScene(string sceneName, GameState nextState, bool syn)
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        if (syn)
            LoadSceneSyn(sceneName, nextState);
        else
            CoDelegator.Coroutine(LoadSceneAsyn(sceneName, nextState));
    }

    public void LoadSceneSyn(string sceneName, GameState nextState)
    {
        Runtime.Current.Scenes.Load(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    public IEnumerator LoadSceneAsyn(string sceneName, GameState nextState)
    {
        var operation = Runtime.Current.Scenes.LoadAsync(sceneName);
        // Sends progress once per resume; reaching 1 ends the loop, so listeners get no message
        // with the full value.
        while (operation.Progress < 1f)
        {
            Send.SendMsg(SendType.LoadingProgress, operation.Progress);
            yield return null;
        }
        GameStateMgr.Instance.SwitchState(nextState);
    }

    public void Init()
    {
    }

    public void Clear()
    {
    }
}
