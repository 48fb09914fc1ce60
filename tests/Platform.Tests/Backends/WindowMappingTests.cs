/*
 * Checks the key table and the triangle index order used by the Raylib window backend. Both are
 * plain data or arithmetic, so no window or host is needed.
 */
using System.Numerics;
using Platform.Backends.Raylib;
using Platform.Input;
using Platform.Rendering;

namespace Platform.Tests.Backends;

/// <summary>The window backend's pure translations, checked without opening a window.</summary>
public class WindowMappingTests
{
    [Fact]
    public void Every_key_the_game_knows_comes_from_exactly_one_window_key()
    {
        var ours = KeyMap.Pairs.Select(p => p.Ours).ToList();
        // None stands for no key, so it has no partner in the table.
        var expected = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None);
        // Comparing sorted lists, not sets, catches a key listed twice as well as a missing one.
        Assert.Equal(expected.OrderBy(k => k), ours.OrderBy(k => k));
        // The other direction: one window key may not feed two game keys.
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Window).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.Alpha0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(KeyCode.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(KeyCode.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(KeyCode.Space, Raylib_cs.KeyboardKey.Space)]
    [InlineData(KeyCode.F3, Raylib_cs.KeyboardKey.F3)]
    public void Keys_map_to_their_namesakes(KeyCode ours, Raylib_cs.KeyboardKey window) =>
        Assert.Contains((ours, window), KeyMap.Pairs);

    /// <summary>Re-wound triangles must face the same way for OpenGL as ours do for us: clockwise on screen becomes counter-clockwise.</summary>
    [Fact]
    public void Rewinding_keeps_every_triangle_and_reverses_its_turn()
    {
        var mesh = PrimitiveMeshes.Quad();
        var t = mesh.triangles;
        // WoundIndex maps a position in the index list to the position to read from, so the mesh's
        // own array stays as it is.
        var wound = Enumerable.Range(0, t.Length).Select(i => t[GlSpace.WoundIndex(i)]).ToArray();
        for (var i = 0; i < t.Length; i += 3)
        {
            // Sorting each group of three shows that corners are swapped within a triangle and not
            // between neighbours.
            Assert.Equal(t.Skip(i).Take(3).Order(), wound.Skip(i).Take(3).Order());
            var v = mesh.vertices;
            var before = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var after = Vector3.Cross(v[wound[i + 1]] - v[wound[i]], v[wound[i + 2]] - v[wound[i]]);
            // The cross products are the two face normals; a negative dot product means they point
            // opposite ways, so the turn was reversed.
            Assert.True(Vector3.Dot(before, after) < 0f);
        }
    }
}
