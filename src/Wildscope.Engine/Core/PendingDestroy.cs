namespace Wildscope.Engine;

/// <summary>A destroy asked for, due at a game time; for a part of a pooled copy, the copy and the life it was asked in.</summary>
internal readonly record struct PendingDestroy(EngineObject Target, float Due, GameObject? Copy, int Generation);
