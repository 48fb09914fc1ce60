/*
 * Compares our matrix product with raylib's own over 20000 pairs of matrices, element by element
 * and by bits. The numbers come from a generator with a fixed seed, so a failure repeats exactly.
 */
using System.Numerics;
using Platform.Backends.Raylib;
using Raylib_cs;

namespace Platform.Tests.Backends;

public class RaylibMatrixTests
{
    [Fact]
    public void The_product_is_raylibs_bit_for_bit()
    {
        // A fixed xorshift sequence: values of every magnitude and sign, some zeros of either sign.
        var state = 0x2545F491u;
        uint Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }
        // With zeroes asked for, about one draw in four gives a zero and another draw picks its
        // sign. Only the left matrix gets them.
        float Element(bool zeroes) => zeroes && Next() % 4 == 0 ? (Next() % 2 == 0 ? 0f : -0f) : (Next() % 40000 - 20000) / 997f;
        var mismatches = 0;
        for (var i = 0; i < 20000; i++)
        {
            var left = new Matrix4x4();
            var right = new Matrix4x4();
            for (var r = 0; r < 4; r++)
                for (var c = 0; c < 4; c++)
                {
                    left[r, c] = Element(zeroes: true);
                    right[r, c] = Element(zeroes: false);
                }
            var ours = RaylibMatrix.Multiply(left, right);
            var theirs = Raymath.MatrixMultiply(left, right);
            // Comparing bits tells -0 from 0, which == would not, and so also catches a different
            // order of additions that rounds differently.
            for (var r = 0; r < 4; r++)
                for (var c = 0; c < 4; c++)
                    mismatches += BitConverter.SingleToInt32Bits(ours[r, c]) == BitConverter.SingleToInt32Bits(theirs[r, c]) ? 0 : 1;
        }
        Assert.Equal(0, mismatches);
    }
}
