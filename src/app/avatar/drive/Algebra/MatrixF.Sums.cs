/*
 * Adds and subtracts matrices and vectors by filling a result from a lambda that computes one
 * entry. Rectangular matrices pass through RequireSameSize and Fill, jagged ones through Combine,
 * which receives the operation as a delegate. A vector can also be repeated along the rows or
 * columns of a matrix. Size checks come before the filling, so a rejected in-place call leaves its
 * operand as it was.
 */
namespace Velto.Drive;

// Entry-by-entry sums and differences, and those of a matrix with a vector repeated along it.
public static partial class MatrixF
{
    private const string SizesDiffer = "Matrix dimensions must match";

    public static double[,] Add(this double[,] a, double[,] b)
    {
        RequireSameSize(a, b);
        return Fill(Target(a, inPlace: false), (i, j) => a[i, j] + b[i, j]);
    }

    public static double[,] Subtract(this double[,] a, double[,] b, bool inPlace = false)
    {
        RequireSameSize(a, b);
        return Fill(Target(a, inPlace), (i, j) => a[i, j] - b[i, j]);
    }

    public static double[][] Add(this double[][] a, double[][] b) => Combine(a, b, (x, y) => x + y);

    public static double[][] Subtract(this double[][] a, double[][] b) => Combine(a, b, (x, y) => x - y);

    public static double[] Add(this double[] a, double[] b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.Length == b.Length
            ? Fill(new double[a.Length], i => a[i] + b[i])
            : throw new ArgumentException("Vector lengths must match", nameof(b));
    }

    /// <summary>
    /// With inPlace the differences overwrite a, which works because entry i reads only position i:
    /// [5, 7] minus [2, 3] leaves [3, 4] in a.
    /// </summary>
    public static T[] Subtract<T>(this T[] a, T[] b, bool inPlace = false) where T : INumber<T> =>
        a.Length == b.Length
            ? Fill(inPlace ? a : new T[a.Length], i => a[i] - b[i])
            : throw new ArgumentException("Vector length must match", nameof(b));

    /// <summary>With dimension 1 the vector has one entry per row, otherwise one per column.</summary>
    public static double[,] Add(this double[,] matrix, double[] vector, int dimension)
    {
        // Any dimension other than 1 means one entry per column. A 2 by 3 matrix takes 2 entries
        // with dimension 1, the first of them added along the whole first row, and 3 entries
        // otherwise.
        bool perRow = dimension == 1;
        if (vector.Length != (perRow ? matrix.RowCount() : matrix.ColumnCount()))
        {
            throw new Exception($"vector Length of vector should equal the number of {(perRow ? "rows" : "columns")} in matrix.");
        }

        return Fill(Target(matrix, inPlace: false), (i, j) => matrix[i, j] + vector[perRow ? i : j]);
    }

    /// <summary>With dimension 1 the vector has one entry per row, otherwise one per column.</summary>
    public static double[,] Subtract(this double[,] a, double[] b, int dimension)
    {
        bool perRow = dimension == 1;
        if (b.Length != (perRow ? a.RowCount() : a.ColumnCount()))
        {
            throw new ArgumentException($"Length of B should equal the number of {(perRow ? "rows" : "cols")} in A", nameof(b));
        }

        return Fill(Target(a, inPlace: false), (i, j) => a[i, j] - b[perRow ? i : j]);
    }

    public static double[][] Subtract(this double[][] a, double[] b, int dimension)
    {
        // The rectangular overload does the length check and the arithmetic; its rows are then
        // copied out into new arrays.
        double[,] difference = Subtract(a.ToMatrix(), b, dimension);
        return Fill(new double[a.Length][], i => Row(difference, i).ToArray());
    }

    /// <summary>
    /// Only the row counts are compared. Row lengths come from a, so each row of b must have at
    /// least as many entries.
    /// </summary>
    private static double[][] Combine(double[][] a, double[][] b, Func<double, double, double> combine) =>
        a.Length == b.Length
            ? Fill(new double[a.Length][], i => Fill(new double[a[i].Length], j => combine(a[i][j], b[i][j])))
            : throw new ArgumentException(SizesDiffer, nameof(b));

    /// <summary>
    /// Both dimensions must agree: 2 by 3 against 3 by 2 throws, although both hold six entries.
    /// </summary>
    private static void RequireSameSize(double[,] a, double[,] b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.RowCount() != b.RowCount() || a.ColumnCount() != b.ColumnCount())
        {
            throw new ArgumentException(SizesDiffer, nameof(b));
        }
    }
}
