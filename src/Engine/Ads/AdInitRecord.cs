namespace Holdout.Engine;

/// <summary>One initialise call and what the network had been told by then.</summary>
public sealed record AdInitRecord(RequestConfiguration Configuration, bool EventsOnMainThread, bool PauseInBackground, int AppStateHandlers);
