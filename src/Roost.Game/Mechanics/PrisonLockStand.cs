using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>
/// The cage graphic for stands of one size: a back part drawn behind the birds, a front with the
/// bars over them, a door that slides up to open and the row the padlocks hang in.
/// </summary>
public sealed class PrisonLockStand : Component
{
    /// <summary>The door's anchored height when shut and when open.</summary>
    public const float DoorShutY = 11.21f;
    public const float DoorOpenY = 137f;

    // The door's travel, from anchored units to the cage's: open clears the whole opening.
    private const float DoorTravel = StandCagePainter.Height / (DoorOpenY - DoorShutY);

    public GameObject body = null!;
    public PrisonHalf behideObj = null!;
    public Transform doorObj = null!;
    public PrisonHalf canvasGruop = null!;
    public Transform parentLock = null!;

    /// <summary>The stand size this cage fits.</summary>
    public int slots;

    /// <summary>How far the door is raised, in the cage's units (0 shut).</summary>
    public float DoorLift => (doorObj.LocalPosition.Y - DoorShutY) * DoorTravel;

    /// <summary>Builds the cage for stands of <paramref name="slots"/> under <paramref name="parent"/>, door open.</summary>
    public static PrisonLockStand Create(World world, Transform parent, int slots)
    {
        var go = world.CreateObject("Prison_" + slots.ToString(CultureInfo.InvariantCulture), parent);
        var prison = go.AddComponent(new PrisonLockStand { slots = slots });
        prison.body = go;
        prison.behideObj = Part(world, prison, "Behind", isFront: false);
        prison.canvasGruop = Part(world, prison, "Front", isFront: true);
        prison.doorObj = world.CreateObject("Door", go.Transform).Transform;
        prison.doorObj.LocalPosition = new Vector3(0f, DoorOpenY, 0f);
        var locks = world.CreateObject("Locks", go.Transform);
        locks.Transform.LocalPosition = new Vector3(StandCagePainter.PadlockX(slots), StandCagePainter.PadlockY, 0f);
        locks.AddComponent<PadlockRow>();
        prison.parentLock = locks.Transform;
        return prison;
    }

    private static PrisonHalf Part(World world, PrisonLockStand prison, string name, bool isFront) =>
        world.CreateObject(name, prison.transform).AddComponent(new PrisonHalf { prison = prison, isFront = isFront });
}
