using System.Globalization;

namespace Roost.Tools.Checking;

/// <summary>
/// One line of the level checker, written as the designers know it: a prefix, the level
/// number and a suffix, run together.
/// </summary>
public sealed record CheckMessage(string Prefix, string Suffix)
{
    public static readonly CheckMessage WrongBirdCount = new("Level ", " sai chim");
    public static readonly CheckMessage EggAtBottom = new("==== level L ", " type EggLock");
    public static readonly CheckMessage HammerKindInEgg = new("lv Egg lỗi, loài chim cầm búa nằm trong trứng ", "");

    public static readonly CheckMessage SleeperBesideClock = new("L Sleep ", " chim cầm đồng hồ nằm cùng cành vs chim ngủ");
    public static readonly CheckMessage SleeperOnOwnKind = new("L Sleep ", " chim giống nhau");
    public static readonly CheckMessage ClockKindUnderSleeper = new("********** L Sleep ", " loài chim cầm chìa bị chặn bởi chim ngủ");

    public static readonly CheckMessage EggSameKindAsHammer = new("******L Egg ", " chim trong Egg cùng loại vs chim cầm búa");
    public static readonly CheckMessage HammerBesideEgg = new("-------L Egg ", " chim cầm búa nằm cùng cành vs trứng");
    public static readonly CheckMessage HammerKindBesideEgg = new("---------L Egg ", " loài chim cầm búa nằm cùng cành vs trứng");
    public static readonly CheckMessage EggOnOwnKind = new("L Egg ", " chim giống nhau");

    public static readonly CheckMessage CageKeyIsOwnKind = new("********L Cage ", " id chim bị nhốt = id chim cầm chìa khoá");
    public static readonly CheckMessage KeyKindBesideCage = new("*******L Cage ", " loài chim cầm chìa khoá nằm cùng cành");
    public static readonly CheckMessage CagedOnOwnKind = new("L Cage ", " chim giống nhau");

    public static readonly CheckMessage OneKeyKind = new("******* L Lock Stand ", " chỉ có 1 loài chim cầm chìa khoá");
    public static readonly CheckMessage KeyKindInCage = new("******* L Lock Stand ", " loài chim cầm chìa khoá nằm trong lồng");

    public string For(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture) + Suffix;
}
