/*
 * Holds the checker's fixed wording as shared, immutable templates. A rule picks the template for
 * the problem it met and calls For with the level number, which yields a CheckFinding ready to
 * report. CheckCommand prints the finding's Text first and its Reason after the file path, so
 * changing a prefix or suffix changes the tool's output.
 */
using System.Globalization;

namespace Roost.Tools.Checking;

/// <summary>
/// One line of the level checker, written as the designers know it: a prefix, the level
/// number and a suffix, run together, and what it means for a reader who has no Vietnamese.
/// </summary>
public sealed record CheckMessage(string Prefix, string Suffix, string Reason)
{
    /// <summary>
    /// Nothing is added around the number, so the spaces belong to the two strings: For(12) gives
    /// "Level 12 sai chim".
    /// </summary>
    public static readonly CheckMessage WrongBirdCount = new("Level ", " sai chim", "some kind does not have as many birds as a stand has slots");
    public static readonly CheckMessage EggAtBottom = new("==== level L ", " type EggLock", "the egg is the bottom bird of its stand");
    /// <summary>
    /// The empty suffix puts the level number at the very end of the line.
    /// </summary>
    public static readonly CheckMessage HammerKindInEgg = new("lv Egg lỗi, loài chim cầm búa nằm trong trứng ", "", "a hammer is carried by a kind that is hidden inside an egg");

    public static readonly CheckMessage SleeperBesideClock = new("L Sleep ", " chim cầm đồng hồ nằm cùng cành vs chim ngủ", "a sleeping bird is on the clock bird's stand");
    public static readonly CheckMessage SleeperOnOwnKind = new("L Sleep ", " chim giống nhau", "a sleeping bird sits at the bottom or only on birds of its own kind");
    public static readonly CheckMessage ClockKindUnderSleeper = new("********** L Sleep ", " loài chim cầm chìa bị chặn bởi chim ngủ", "a bird of the clock bird's kind is buried under a sleeping bird");

    public static readonly CheckMessage EggSameKindAsHammer = new("******L Egg ", " chim trong Egg cùng loại vs chim cầm búa", "the bird in the egg is of the hammer bird's kind");
    public static readonly CheckMessage HammerBesideEgg = new("-------L Egg ", " chim cầm búa nằm cùng cành vs trứng", "the hammer bird is on the egg's stand");
    public static readonly CheckMessage HammerKindBesideEgg = new("---------L Egg ", " loài chim cầm búa nằm cùng cành vs trứng", "a bird of the hammer bird's kind is on the egg's stand");
    /// <summary>
    /// Reported only for an egg whose hammer bird was found, while EggAtBottom comes from a file
    /// rule that asks for no hammer.
    /// </summary>
    public static readonly CheckMessage EggOnOwnKind = new("L Egg ", " chim giống nhau", "the egg sits at the bottom or only on birds of its own kind");

    public static readonly CheckMessage CageKeyIsOwnKind = new("********L Cage ", " id chim bị nhốt = id chim cầm chìa khoá", "the caged bird is of the key's kind");
    public static readonly CheckMessage KeyKindBesideCage = new("*******L Cage ", " loài chim cầm chìa khoá nằm cùng cành", "a bird of the key bird's kind is on the caged bird's stand");
    public static readonly CheckMessage CagedOnOwnKind = new("L Cage ", " chim giống nhau", "a caged bird sits at the bottom or only on birds of its own kind");

    /// <summary>
    /// LockStandRule yields this when it counts fewer than two distinct key kinds, so zero keys
    /// give the same line as one kind.
    /// </summary>
    public static readonly CheckMessage OneKeyKind = new("******* L Lock Stand ", " chỉ có 1 loài chim cầm chìa khoá", "the locked stand has no keys, or keys of one kind only");
    /// <summary>
    /// Yielded once per matching key and bird: two keys of kind 3 and one bird of kind 3 on the
    /// stand give two lines.
    /// </summary>
    public static readonly CheckMessage KeyKindInCage = new("******* L Lock Stand ", " loài chim cầm chìa khoá nằm trong lồng", "a bird on the locked stand is of a key bird's kind");

    /// <summary>
    /// The number is also kept apart from the text, because CheckCommand needs it to look up the
    /// level's path.
    /// </summary>
    public CheckFinding For(int level) => new(level, Prefix + level.ToString(CultureInfo.InvariantCulture) + Suffix, Reason);
}
