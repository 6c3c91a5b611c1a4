/*
 * Gives callers static methods for sending, registering and unregistering, each forwarding to the
 * single instance's base method. The SendMsg overloads pack up to three arguments into one
 * SendArgs, or pass on a set already built.
 */
namespace Mudworks;

/// <summary>The game's message bus.</summary>
public sealed class Send : BaseSend<SendType, Send>
{
    public static void SendMsg(SendType _type) => Instance.BaseSendMsg(_type, default);

    /// <summary>
    /// Numbers, flags, vectors and strings convert to SendArg implicitly; an enumeration needs
    /// SendArg.Enum.
    /// </summary>
    public static void SendMsg(SendType _type, SendArg a0) => Instance.BaseSendMsg(_type, new SendArgs(a0));

    public static void SendMsg(SendType _type, SendArg a0, SendArg a1) => Instance.BaseSendMsg(_type, new SendArgs(a0, a1));

    public static void SendMsg(SendType _type, SendArg a0, SendArg a1, SendArg a2) =>
        Instance.BaseSendMsg(_type, new SendArgs(a0, a1, a2));

    public static void SendMsg(SendType _type, SendArgs _objs) => Instance.BaseSendMsg(_type, _objs);

    public static bool HasListener(SendType _type) => Instance.BaseHasListener(_type);

    public static void RegisterMsg(SendType _type, BroadcastCallBack _callback) => Instance.BaseRegisterMsg(_type, _callback);

    public static void UnregisterMsg(SendType _type, BroadcastCallBack _callback) => Instance.BaseUnregisterMsg(_type, _callback);
}
