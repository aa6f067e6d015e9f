/*
 * Builds the table of named levels that the checker tests run through, each with the exact lines
 * the checker should write. Four small base boards list their stands from the bottom bird up, and
 * With adds the mechanic under test to one of them. For most mechanics a fair case with no lines
 * stands beside the broken ones, so a check that fires too readily fails as well as one that stays
 * silent. The command line tests borrow some of these levels by name.
 */
using Roost.Levels;
using Roost.Game.Gameplay;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Checking;

/// <summary>Small levels that each break one of the checker's conditions (or none), with the lines expected for level 7.</summary>
internal static class CheckerCases
{
    // five kinds on five stands of four, each stand missing one kind, and a spare stand
    private static LevelConfig FiveKinds() => Level(4, [0, 1, 2, 3], [4, 0, 1, 2], [3, 4, 0, 1], [2, 3, 4, 0], [1, 2, 3, 4], []);

    // three kinds; stand 0 holds two birds of kind 1
    private static LevelConfig ThreeKinds() => Level(4, [1, 0, 1, 2], [0, 2, 0, 1], [2, 1, 2, 0], []);

    // stand 0 starts with two birds of kind 1 at the bottom
    private static LevelConfig PairAtBottom() => Level(4, [1, 1, 0, 2], [3, 0, 2, 3], [0, 2, 3, 1], [2, 3, 0, 1], []);

    // stand 0 holds only kinds 0 and 1
    private static LevelConfig TwoKindStand() => Level(4, [0, 0, 1, 1], [2, 3, 0, 2], [3, 2, 1, 3], [1, 0, 3, 2], []);

    /// <summary>
    /// Holds a function and not a level, so each caller builds its own copy. Tests look cases up by
    /// key: renaming one breaks those lookups, and writing a key twice silently replaces the
    /// earlier case, because the indexer form does not refuse duplicates. The expected lines are
    /// compared in order and to the character, dashes and asterisks included. A line listed twice
    /// is meant: one is written for each bird that matches.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Func<LevelConfig> Level, string[] Expected)> All =
        new Dictionary<string, (Func<LevelConfig>, string[])>
        {
            // After the mechanic come the stand and the bird counted from the top: 0, 1 on
            // FiveKinds is kind 2, and 0, 3 is the bottom bird, kind 0. Sleepers and stand keys
            // follow as pairs of bird and stand. In "clock kind under a sleeper" the clock bird is
            // kind 4 and the pair 0, 2 puts the top of stand 2 to sleep, with a kind 4 below it.
            // In the size case each kind has four birds, which would do for stands of four, but
            // the last stand holding 4-6 birds has five.
            ["plain level"] = (FiveKinds, []),
            ["a kind short"] = (() => Level(4, [0, 0, 1, 1], [1, 0, 0], []), ["Level 7 sai chim"]),
            ["size read off the last stand of 4-6 birds"] = (() => Level(5, [0, 0, 0, 1, 1], [1, 1, 0], []), ["Level 7 sai chim"]),
            ["bomb has no conditions"] = (() => FiveKinds().With(ExtralPlayType.Boom, 0, 3, 5), []),

            ["fair egg"] = (() => FiveKinds().With(ExtralPlayType.EggLock, 0, 1, 4, 0), []),
            ["egg at the bottom"] = (() => FiveKinds().With(ExtralPlayType.EggLock, 0, 3, 4, 0),
                ["==== level L 7 type EggLock", "L Egg 7 chim giống nhau"]),
            ["hammer kind inside another egg"] = (() => FiveKinds().With(ExtralPlayType.EggLock, 0, 1, 4, 0).With(ExtralPlayType.EggLock, 2, 1, 2, 0),
                ["lv Egg lỗi, loài chim cầm búa nằm trong trứng 7"]),
            ["hammer of the egg's own kind"] = (() => FiveKinds().With(ExtralPlayType.EggLock, 0, 1, 2, 0),
                ["lv Egg lỗi, loài chim cầm búa nằm trong trứng 7", "******L Egg 7 chim trong Egg cùng loại vs chim cầm búa"]),
            ["hammer bird on the egg's stand"] = (() => FiveKinds().With(ExtralPlayType.EggLock, 0, 1, 0, 0, 0),
                ["-------L Egg 7 chim cầm búa nằm cùng cành vs trứng", "---------L Egg 7 loài chim cầm búa nằm cùng cành vs trứng"]),
            ["hammer kind twice beside the egg"] = (() => ThreeKinds().With(ExtralPlayType.EggLock, 0, 0, 0, 0, 1),
                ["---------L Egg 7 loài chim cầm búa nằm cùng cành vs trứng", "---------L Egg 7 loài chim cầm búa nằm cùng cành vs trứng"]),
            ["egg on its own kind"] = (() => PairAtBottom().With(ExtralPlayType.EggLock, 0, 2, 3, 0), ["L Egg 7 chim giống nhau"]),

            ["fair cage"] = (() => FiveKinds().With(ExtralPlayType.LockBird, 0, 1, 4), []),
            ["cage opened by its own kind"] = (() => FiveKinds().With(ExtralPlayType.LockBird, 0, 1, 2),
                ["********L Cage 7 id chim bị nhốt = id chim cầm chìa khoá", "*******L Cage 7 loài chim cầm chìa khoá nằm cùng cành"]),
            ["key kind twice beside the cage"] = (() => ThreeKinds().With(ExtralPlayType.LockBird, 0, 0, 1, 0, 1),
                ["*******L Cage 7 loài chim cầm chìa khoá nằm cùng cành", "*******L Cage 7 loài chim cầm chìa khoá nằm cùng cành"]),
            ["caged bird on its own kind"] = (() => PairAtBottom().With(ExtralPlayType.LockBird, 0, 2, 3), ["L Cage 7 chim giống nhau"]),
            ["caged bird at the bottom"] = (() => PairAtBottom().With(ExtralPlayType.LockBird, 0, 3, 3), ["L Cage 7 chim giống nhau"]),

            ["fair sleepers"] = (() => FiveKinds().With(ExtralPlayType.SleepBird, 4, 0, 1, 0), []),
            ["sleeper beside the clock"] = (() => FiveKinds().With(ExtralPlayType.SleepBird, 0, 0, 1, 0),
                ["L Sleep 7 chim cầm đồng hồ nằm cùng cành vs chim ngủ"]),
            ["two sleepers beside the clock"] = (() => FiveKinds().With(ExtralPlayType.SleepBird, 0, 0, 1, 0, 2, 0),
                ["L Sleep 7 chim cầm đồng hồ nằm cùng cành vs chim ngủ", "L Sleep 7 chim cầm đồng hồ nằm cùng cành vs chim ngủ"]),
            ["sleepers on their own kind, once a mechanic"] = (() => PairAtBottom().With(ExtralPlayType.SleepBird, 1, 0, 2, 0, 3, 0),
                ["L Sleep 7 chim giống nhau"]),
            ["clock kind under a sleeper"] = (() => FiveKinds().With(ExtralPlayType.SleepBird, 4, 0, 0, 2),
                ["********** L Sleep 7 loài chim cầm chìa bị chặn bởi chim ngủ"]),

            ["fair locked stand"] = (() => TwoKindStand().With(ExtralPlayType.LockStand, 0, 0, 0, 1, 0, 2), []),
            ["keys of one kind"] = (() => TwoKindStand().With(ExtralPlayType.LockStand, 0, 0, 0, 1, 3, 1),
                ["******* L Lock Stand 7 chỉ có 1 loài chim cầm chìa khoá"]),
            ["no keys"] = (() => TwoKindStand().With(ExtralPlayType.LockStand, 0, 0), ["******* L Lock Stand 7 chỉ có 1 loài chim cầm chìa khoá"]),
            ["key kind twice in the cage"] = (() => TwoKindStand().With(ExtralPlayType.LockStand, 0, 0, 1, 1, 0, 1),
                ["******* L Lock Stand 7 loài chim cầm chìa khoá nằm trong lồng", "******* L Lock Stand 7 loài chim cầm chìa khoá nằm trong lồng"]),
        };
}
