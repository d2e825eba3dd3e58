/*
 * Supplies the loops that the other matrix operations run on, along with transposes and Cartesian
 * products. Fill writes a caller's function into an array, Target decides whether that array is
 * new or the input, and Row exposes a matrix row to Dot.
 */
using System.Runtime.InteropServices;

namespace Velto.Drive;

// Transposes, Cartesian products and the loops that the other operations share.
public static partial class MatrixF
{
    public static T[,] Transpose<T>(this T[,] matrix, bool inPlace = false)
    {
        if (inPlace && matrix.RowCount() != matrix.ColumnCount())
        {
            throw new ArgumentException("Only square matrices can be transposed in place.", nameof(matrix));
        }

        // The full copy comes first even in place, because writing [0, 1] directly would destroy
        // the value that [1, 0] still needs.
        T[,] transposed = Fill(new T[matrix.ColumnCount(), matrix.RowCount()], (i, j) => matrix[j, i]);
        return inPlace ? Fill(matrix, (i, j) => transposed[i, j]) : transposed;
    }

    /// <summary>Every tuple with one element of each sequence; the first sequence varies slowest.</summary>
    public static IEnumerable<IEnumerable<T>> CartesianProduct<T>(this IEnumerable<IEnumerable<T>> sequences) =>
        sequences.Aggregate<IEnumerable<T>, IEnumerable<IEnumerable<T>>>(
            [[]],
            (tuples, sequence) => tuples.SelectMany(_ => sequence, (tuple, element) => tuple.Append(element)));

    /// <summary>
    /// The cast selects the lazy overload above; without it this method would call itself
    /// endlessly.
    /// </summary>
    public static T[][] CartesianProduct<T>(this T[][] sequences) =>
        [.. CartesianProduct((IEnumerable<IEnumerable<T>>)sequences).Select(tuple => tuple.ToArray())];

    public static T[][] CartesianProduct<T>(this T[] sequence1, T[] sequence2) => CartesianProduct<T>(new[] { sequence1, sequence2 });

    /// <summary>
    /// Calls entry once per position, row by row, right before storing the value. In-place callers
    /// depend on that order.
    /// </summary>
    internal static T[,] Fill<T>(T[,] result, Func<int, int, T> entry)
    {
        for (int i = 0; i < result.RowCount(); i++)
        {
            for (int j = 0; j < result.ColumnCount(); j++)
            {
                result[i, j] = entry(i, j);
            }
        }

        return result;
    }

    private static T[] Fill<T>(T[] result, Func<int, T> entry)
    {
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = entry(i);
        }

        return result;
    }

    private static T[,] Target<T>(T[,] matrix, bool inPlace) => inPlace ? matrix : new T[matrix.RowCount(), matrix.ColumnCount()];

    /// <summary>
    /// Returns a view, not a copy, which works because a rectangular array stores its rows one
    /// after another. Without the test for zero columns, matrix[row, 0] would throw.
    /// </summary>
    private static ReadOnlySpan<T> Row<T>(T[,] matrix, int row) =>
        matrix.ColumnCount() == 0 ? [] : MemoryMarshal.CreateReadOnlySpan(ref matrix[row, 0], matrix.ColumnCount());
}
