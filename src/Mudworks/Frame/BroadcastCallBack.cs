namespace Mudworks;

/// <summary>A bus handler; it receives the sender's argument array as it was sent.</summary>
public delegate void BroadcastCallBack(object[] _objs);
