/*
 * Returns a changed copy and leaves the vector it is called on as it was, so the result must be
 * used: (3, 4) with SetX(9) gives (9, 4).
 */
namespace Brim.Client.Core;

/// <summary>Copies of a vector with one coordinate replaced.</summary>
public static class VectorUtils
{
    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };
}
