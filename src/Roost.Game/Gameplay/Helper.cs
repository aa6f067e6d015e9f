using System.Numerics;
using Roost.Engine.Maths;
using Roost.Engine.Routines;

namespace Roost.Game.Gameplay;

/// <summary>Small shared routines: deferred actions, the shuffle and the flight aiming maths.</summary>
public static class Helper
{
    /// <summary>Runs the action once after this much game time; start it on an object to own it.</summary>
    public static IEnumerator<Wait> StartAction(Action action, float time)
    {
        yield return Wait.Seconds(time);
        action();
    }

    /// <summary>Runs the action once as soon as the condition holds; tested once per frame.</summary>
    public static IEnumerator<Wait> StartAction(Action action, Func<bool> condition)
    {
        if (!condition())
        {
            yield return Wait.Until(condition);
        }

        action();
    }

    /// <summary>Shuffles in place: n swaps of two positions drawn independently.</summary>
    public static List<T> DisruptiveList<T>(List<T> list, GameRandom random)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int a = random.Range(0, n);
            int b = random.Range(0, n);
            (list[a], list[b]) = (list[b], list[a]);
        }

        return list;
    }

    /// <summary>Same shuffle over an array.</summary>
    public static T[] DisruptiveList<T>(T[] list, GameRandom random)
    {
        int n = list.Length;
        for (int i = 0; i < n; i++)
        {
            int a = random.Range(0, n);
            int b = random.Range(0, n);
            (list[a], list[b]) = (list[b], list[a]);
        }

        return list;
    }

    public static Vector3 GetPointDistanceFromObject(float distance, Vector3 direction, Vector3 fromPoint)
    {
        var unit = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
        return fromPoint + direction + (distance - 1f) * unit;
    }

    /// <summary>The direction <paramref name="vectorP"/> turned by <paramref name="angle"/> degrees, as the flights aim.</summary>
    public static Vector3 GetDirectionFromAngle(Vector3 vectorP, float angle, Vector3 positionStart)
    {
        var p = new Vector3(vectorP.X, vectorP.Y, 0f);
        if (angle == 90f)
        {
            return Normalize(new Vector3(p.Y, -p.X, 0f));
        }

        if (angle == 0f)
        {
            return p;
        }

        if (angle == 180f)
        {
            return -p;
        }

        if (angle == 360f)
        {
            return Normalize(new Vector3(-p.Y, p.X, 0f));
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        if (angle < 0f)
        {
            angle = -angle;
        }

        if (angle > 90f && angle < 270f)
        {
            p = -p;
        }

        float t = MathF.Tan(angle * 3.1415927f / 180f);
        var p1 = GetPointDistanceFromObject(1f, p, positionStart);
        var p2 = GetPointDistanceFromObject(t, new Vector3(p.Y, -p.X, 0f), p1);
        return Normalize(p2 - positionStart);
    }

    private static Vector3 Normalize(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
