using System.Collections;

namespace Util_Coroutine;

/// <summary>Tasks that call back once, after a frame or after a delay in game time.</summary>
public static class CoroutineCallback
{
    /// <summary>Waits one frame, then calls <paramref name="callback"/>.</summary>
    public static IEnumerator WaitThenCallback(Action callback)
    {
        yield return null;
        callback?.Invoke();
    }

    /// <summary>Waits <paramref name="time"/> seconds of game time, then calls <paramref name="callback"/>.</summary>
    public static IEnumerator WaitThenCallback(float time, Action callback)
    {
        yield return YieldInstructionCache.WaitForSeconds(time);
        callback?.Invoke();
    }
}
