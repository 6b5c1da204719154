/*
 * Checks the rotation and vector helpers by applying their results to known axes, with +x as
 * right, +y as up and +z as forward. Near accepts an error below 1e-4 in length, which absorbs
 * float rounding. The tests use no engine state.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Mathematics;

public class MathTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The last two directions are parallel to the up axis, where up cannot settle the roll and a
    /// plain cross product would vanish.
    /// </summary>
    public static TheoryData<Vector3> Directions => new()
    {
        new Vector3(1, 0, 0), new Vector3(0, 0, -1), new Vector3(1, 2, 3), new Vector3(0, 1, 0), new Vector3(0, -5, 0),
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Look_rotation_turns_forward_onto_the_direction(Vector3 direction)
    {
        var q = Rotations.LookRotation(direction, Vector3.UnitY);
        Near(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void Look_rotation_edge_cases()
    {
        // A zero vector has no direction, so the result is no turn at all.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero, Vector3.UnitY));
        // Parallel to up: the shortest rotation from (0, 0, 1), which tips about x only.
        var q = Rotations.LookRotation(Vector3.UnitY, Vector3.UnitY);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
        // The up axis leans towards up.
        var level = Rotations.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, level));
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // The angles themselves are compared, so they must come back within the same range: 350
        // returns as 350 and not as -10.
        var euler = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Near(new Vector3(x, y, z), euler);
    }

    [Fact]
    public void Euler_yaw_turns_forward_towards_right()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        // Rotations compose parent first: q_parent * q_child applies the child's turn first.
        var parent = Rotations.Euler(0, 90, 0);
        var child = Rotations.Euler(90, 0, 0);
        // The child pitches +z to -y, which the parent's yaw leaves alone, so both sides give (0,
        // -1, 0). The opposite order would give (1, 0, 0).
        Near(Vector3.Transform(Vector3.Transform(Vector3.UnitZ, child), parent), Vector3.Transform(Vector3.UnitZ, parent * child));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 90f)]
    [InlineData(0.5f, 45f)]
    public void Nlerp_clamps_t(float t, float expectedDegrees)
    {
        // Without the clamp, t = 2 would overshoot 90 degrees. At 0.5 the normalised blend lies
        // exactly halfway by symmetry, hence 45.
        var q = Rotations.Nlerp(Quaternion.Identity, Rotations.Euler(0, 90, 0), t);
        Assert.Equal(expectedDegrees, Rotations.Angle(Quaternion.Identity, q), 2);
    }

    [Fact]
    public void Vector_tolerance_and_normalising()
    {
        Assert.True(Vectors.ApproximatelyEqual(Vector3.Zero, new Vector3(9e-6f, 0, 0)));
        Assert.False(Vectors.ApproximatelyEqual(Vector3.Zero, new Vector3(1.1e-5f, 0, 0)));
        // A length of 1e-5 still counts as zero and gives the zero vector, not a division by a
        // tiny number; 2e-5 is long enough to normalise.
        Assert.Equal(Vector3.Zero, Vectors.Normalized(new Vector3(1e-5f, 0, 0)));
        Near(Vector3.UnitX, Vectors.Normalized(new Vector3(2e-5f, 0, 0)));
    }
}
