/*
 * Compares two settings snapshots from the same data folder and yields a sentence for each broken
 * rule; an empty sequence means all held. Problems first checks the newer snapshot by itself
 * through WithinOneFile, then against the older one if there is any. The rules are independent, so
 * one pair can yield several problems. Keys absent from a snapshot are read with a default, which
 * has to match on both sides of a comparison.
 */
using System.Globalization;

namespace Roost.KillTest;

/// <summary>
/// What must hold between two files the game left in one data folder: nothing it saved went
/// backwards or vanished, and values saved together are found together.
/// </summary>
public static class ProgressRules
{
    private const string CurrentLevel = "CURRENT_LEVEL";
    private const string CurrentLevelPlay = "CURRENT_LEVEL_PLAY";
    private const string FirstTimeInstall = "FIRST_TIME_INSTALL";
    private const string FirstTimeOpen = "FIRST_TIME_OPEN_GAME";
    private const string LastTimeOpen = "LAST_TIME_OPEN_GAME";
    private const string DaysPlayed = "days_played";

    public static IEnumerable<string> Problems(SettingsSnapshot? before, SettingsSnapshot now)
    {
        foreach (var problem in WithinOneFile(now))
        {
            yield return problem;
        }

        if (before is null)
        {
            yield break;
        }

        foreach (var key in before.Values.Keys.Where(k => !now.Values.ContainsKey(k)))
        {
            yield return $"{key} was saved before and is gone now";
        }

        // An absent level counts as 1, so a first save at level 1 is no step back, while a drop
        // from 5 to 4 is; staying level is allowed.
        if (now.Int(CurrentLevel, 1) < before.Int(CurrentLevel, 1))
        {
            yield return $"{CurrentLevel} went back from {before.Int(CurrentLevel, 1)} to {now.Int(CurrentLevel, 1)}";
        }

        if (now.Int(DaysPlayed, 1) < before.Int(DaysPlayed, 1))
        {
            yield return $"{DaysPlayed} went back from {before.Int(DaysPlayed, 1)} to {now.Int(DaysPlayed, 1)}";
        }

        // The flag is 0 once cleared, and absent reads as 1, still set; losing the key therefore
        // fails here as well as in the missing-key rule.
        if (before.Int(FirstTimeInstall, 1) == 0 && now.Int(FirstTimeInstall, 1) != 0)
        {
            yield return $"{FirstTimeInstall} was cleared and is set again";
        }

        // Compared as text, and only once a date has been stored: from then on it must stay
        // exactly the same.
        if (before.Text(FirstTimeOpen) is { } first && now.Text(FirstTimeOpen) != first)
        {
            yield return $"{FirstTimeOpen} changed from {first} to {now.Text(FirstTimeOpen)}";
        }

        // Compared as UTC ticks, where equal times pass. A date that becomes absent or unreadable
        // sorts below any real one and is reported.
        if (Ticks(now.Text(LastTimeOpen)) < Ticks(before.Text(LastTimeOpen)))
        {
            yield return $"{LastTimeOpen} went back from {before.Text(LastTimeOpen)} to {now.Text(LastTimeOpen)}";
        }
    }

    private static IEnumerable<string> WithinOneFile(SettingsSnapshot now)
    {
        // A cleared flag demands both dates in the same file; finding it without them means values
        // saved together were split.
        if (now.Int(FirstTimeInstall, 1) == 0 && (now.Text(FirstTimeOpen) is null || now.Text(LastTimeOpen) is null))
        {
            yield return $"{FirstTimeInstall} is cleared but a first-start date is missing";
        }

        // Nothing in the kill script replays a level, so the played level follows the reached one.
        if (now.Values.ContainsKey(CurrentLevel) && now.Int(CurrentLevelPlay, 1) != now.Int(CurrentLevel, 1))
        {
            yield return $"{CurrentLevel} is {now.Int(CurrentLevel, 1)} but {CurrentLevelPlay} is {now.Int(CurrentLevelPlay, 1)}";
        }
    }

    // Dates are stored as DateTime.ToBinary text; absent or unreadable sorts first.
    private static long Ticks(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)
            ? DateTime.FromBinary(binary).ToUniversalTime().Ticks
            : long.MinValue;
}
