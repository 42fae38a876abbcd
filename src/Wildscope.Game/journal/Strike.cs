namespace Wildscope.Journal;

/// <summary>Where and from how far the latest bullet struck an animal; the kill's report is made from it.</summary>
public readonly record struct Strike(HitZone Zone, float DistanceM, float FlightS);
