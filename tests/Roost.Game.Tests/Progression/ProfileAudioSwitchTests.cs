/*
 * Boots a board and sets both volumes to 0.5, so that no expected value is already in place, then
 * flips the two profile switches. The live audio sources must follow straight away: off gives 0
 * for both, on gives 1 for sound and 0.7 for music.
 */
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Progression;

/// <summary>The sound and music switches reach the running game's audio at once.</summary>
public sealed class ProfileAudioSwitchTests
{
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 1f, 0.7f)]
    public void The_switches_set_the_volumes(bool on, float sound, float music)
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1]), level: 5, settle: false);
        var game = board.Host.Game;
        game.musicManager.SetSoundVolume(0.5f);
        game.musicManager.SetMusicVolume(0.5f);

        game.useProfile.OnSound = on;
        game.useProfile.OnMusic = on;

        Assert.Equal(sound, game.musicManager.effectSource.volume);
        Assert.Equal(music, game.musicManager.musicSource.volume);
        Assert.Equal(on, game.useProfile.OnSound);
        Assert.Equal(on, game.useProfile.OnMusic);
    }
}
