namespace Roost.Tools.Generation;

/// <summary>
/// A run of levels with one stand size: the kinds grow from <see cref="KindsFrom"/> to
/// <see cref="KindsTo"/> across it, and the spare stands shrink at the given fractions.
/// </summary>
public sealed record SizeStage(int FirstLevel, int Slots, int KindsFrom, int KindsTo, double TwoSparesFrom, double OneSpareFrom);
