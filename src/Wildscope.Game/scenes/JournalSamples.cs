/*
 * Fills the hunt journal with fixed entries through the same kind of record calls for each run, so
 * its pages have the same content to show. Write goes through the two tables, then works out ten
 * missions by formula; it clears nothing beforehand.
 */
using Wildscope.Journal;

namespace Wildscope.Scenes;

/// <summary>A season's hunting written into the journal for the journal's pictures: kills of several species, levels and rifles, a finished wound and two lost animals.</summary>
public static class JournalSamples
{
    /// <summary>
    /// Level counts from 0. The last entry returns to level 1 after level 9, so the table is not
    /// sorted by level.
    /// </summary>
    private static readonly (int Level, int Rifle, ShotReport Report)[] Kills =
    [
        (0, 0, new(1, HitZone.HeartAndLungs, 143.6f, 0.18f, 100)),
        (0, 0, new(1, HitZone.Head, 96.2f, 0.11f, 200)),
        (1, 1, new(1, HitZone.Body, 211.9f, 0.27f, 100)),
        (2, 2, new(2, HitZone.Lungs, 187.4f, 0.24f, 150)),
        (2, 2, new(2, HitZone.Gut, 164.0f, 0.21f, 150, Finished: true)),
        (3, 3, new(3, HitZone.Heart, 254.8f, 0.32f, 150)),
        (3, 3, new(3, HitZone.Head, 231.1f, 0.29f, 300)),
        (4, 4, new(4, HitZone.Lungs, 302.5f, 0.38f, 200)),
        (5, 5, new(5, HitZone.Heart, 418.3f, 0.55f, 250)),
        (6, 5, new(7, HitZone.Head, 366.0f, 0.46f, 500)),
        (6, 5, new(7, HitZone.Leg, 341.7f, 0.43f, 250, Finished: true)),
        (7, 5, new(8, HitZone.Lungs, 288.9f, 0.36f, 300)),
        (8, 5, new(9, HitZone.Heart, 455.2f, 0.61f, 300)),
        (9, 5, new(10, HitZone.Head, 497.6f, 0.68f, 700)),
        (9, 5, new(10, HitZone.Lungs, 472.3f, 0.64f, 350)),
        (1, 1, new(1, HitZone.Lungs, 176.5f, 0.22f, 100)),
    ];

    private static readonly JournalLoss[] Losses =
    [
        new("", 2, 2, 2, HitZone.Leg, 205.3f, Escaped: true),
        new("", 8, 7, 5, HitZone.Gut, 322.0f, Escaped: false),
    ];

    public static void Write()
    {
        foreach (var (level, rifle, report) in Kills)
        {
            // The table holds level before rifle, and both are ints, so swapping them here would
            // still compile.
            HuntJournal.RecordKill(report, level, rifle);
        }
        foreach (var loss in Losses)
        {
            HuntJournal.RecordLoss(loss);
        }
        for (var level = 0; level < 10; level++)
        {
            // Both sums run straight with the level: level 0 gives 400 and 80, level 9 gives 1750
            // and 35. The falling one would reach zero at level 16, so the loop's bound matters.
            HuntJournal.RecordMission(new JournalMission(level + 1, level, true, 400 + level * 150, 80f - level * 5f, 6, 5, 2));
        }
    }
}
