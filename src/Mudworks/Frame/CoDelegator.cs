using System.Collections;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Runs the game's timed routines; it lives on the Launch object.</summary>
public sealed class CoDelegator : SceneSingleton<CoDelegator>
{
    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public static Coroutine Coroutine(IEnumerator routine, string? name = null) => Instance.StartCoroutine(routine, name);

    public static void StopCoroutineEx(IEnumerator routine) => Instance.StopCoroutine(routine);

    public static void StopCoroutineEx(Coroutine? handle) => Instance.StopCoroutine(handle);

    public static void StopCoroutineEx(string _routine) => Instance.StopCoroutine(_routine);
}
