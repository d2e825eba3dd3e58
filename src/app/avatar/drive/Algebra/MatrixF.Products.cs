/*
 * Multiplies matrices and vectors by reducing each matrix product to dot products of a row with a
 * column. The overloads without a result argument allocate one and pass it on, and the MultiplyF
 * methods check sizes before they delegate. Mixed float and double products first widen the float
 * matrix, so that one generic method handles them.
 */
namespace Velto.Drive;

/// <summary>Dense algebra over rectangular matrices, jagged matrices and vectors. Stateless, so any thread may use it.</summary>
public static partial class MatrixF
{
    private const string ProductUndefined = "Product is undefined. n columns of first matrix must equal to n rows of second matrix";

    /// <summary>The product of two matrices whose sizes the caller has matched.</summary>
    public static T[,] Multiply<T>(this T[,] a, T[,] b) where T : INumber<T> => Multiply(a, b, new T[a.RowCount(), b.ColumnCount()]);

    /// <summary>
    /// The loops follow the size of the result. The result may be b itself, since a column is
    /// copied before it is overwritten, but not a, whose rows are read again for later columns.
    /// </summary>
    public static T[,] Multiply<T>(this T[,] a, T[,] b, T[,] result) where T : INumber<T>
    {
        // Holds one column of b as contiguous memory, which Dot needs, and is reused for each
        // column.
        var column = new T[a.ColumnCount()];
        for (int j = 0; j < result.ColumnCount(); j++)
        {
            for (int k = 0; k < column.Length; k++)
            {
                column[k] = b[k, j];
            }

            for (int i = 0; i < result.RowCount(); i++)
            {
                result[i, j] = Dot<T>(Row(a, i), column);
            }
        }

        return result;
    }

    /// <summary>
    /// b needs at least one row, because the width of the result is taken from b[0].
    /// </summary>
    public static T[][] Multiply<T>(this T[][] a, T[][] b) where T : INumber<T> =>
        Multiply(a, b, [.. a.Select(_ => new T[b[0].Length])]);

    /// <summary>
    /// The same rule on sharing holds here: result may be b but not a. Rows of a that are shorter
    /// than b is tall leave the rest of the column unused, without an error.
    /// </summary>
    public static T[][] Multiply<T>(this T[][] a, T[][] b, T[][] result) where T : INumber<T>
    {
        for (int j = 0; j < b[0].Length; j++)
        {
            T[] column = [.. b.GetColumn(j)];
            for (int i = 0; i < a.Length; i++)
            {
                result[i][j] = Dot<T>(a[i], column);
            }
        }

        return result;
    }

    public static double[][] Multiply(this float[][] a, double[][] b) => Multiply(Widen(a), b);

    public static double[][] Multiply(this float[][] a, double[][] b, double[][] result) => Multiply(Widen(a), b, result);

    /// <summary>The product of two matrices, with their sizes checked.</summary>
    public static T[,] MultiplyF<T>(this T[,] a, T[,] b) where T : INumber<T> =>
        a.IsMultipliableBy(b) ? Multiply(a, b) : throw new InvalidOperationException(ProductUndefined);

    /// <summary>
    /// A mismatch throws InvalidOperationException here, before the plain Exception of the inner
    /// Multiply could arise.
    /// </summary>
    public static T[] MultiplyF<T>(this T[,] a, T[] v) where T : INumber<T> =>
        a.ColumnCount() == v.Length ? Multiply(a, v) : throw new InvalidOperationException(ProductUndefined);

    public static T[] Multiply<T>(this T[,] matrix, T[] columnVector) where T : INumber<T>
    {
        RequireColumnVector(matrix.ColumnCount(), columnVector.Length);
        var result = new T[matrix.RowCount()];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = Dot<T>(Row(matrix, i), columnVector);
        }

        return result;
    }

    public static T[] Multiply<T>(this T[][] matrix, T[] columnVector) where T : INumber<T>
    {
        // The first row alone is checked, so an empty matrix throws here. A later row that is
        // shorter sums just its own entries, and a longer one throws in Dot.
        RequireColumnVector(matrix[0].Length, columnVector.Length);
        return [.. matrix.Select(row => Dot<T>(row, columnVector))];
    }

    public static T[] Multiply<T>(this T[] rowVector, T[,] matrix) where T : INumber<T>
    {
        if (matrix.RowCount() != rowVector.Length)
        {
            string subject = typeof(T) == typeof(float) ? "matrix" : "matrix,";
            throw new Exception($"{subject} Matrix must have the same number of rows as the length of the vector.");
        }

        // A row vector times a matrix equals the transposed matrix times that vector. (1, 2) times
        // {{1, 2}, {3, 4}} gives (1 + 6, 2 + 8) = (7, 10).
        return Multiply(matrix.Transpose(), rowVector);
    }

    public static T InnerProduct<T>(this T[] a, T[] b) where T : INumber<T> =>
        a.Length == b.Length ? Dot<T>(a, b) : throw new ArgumentException("Vector dimensions must match", nameof(b));

    /// <summary>
    /// The lengths may differ: 2 and 3 entries give a 2 x 3 matrix.
    /// </summary>
    public static T[,] OuterProduct<T>(this T[] a, T[] b) where T : INumber<T> => Fill(new T[a.Length, b.Length], (i, j) => a[i] * b[j]);

    /// <summary>The cross product of the first three entries.</summary>
    public static T[] VectorProduct<T>(this T[] a, T[] b) where T : INumber<T> =>
        [a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0]];

    public static T[] KroneckerProduct<T>(this T[] a, T[] b) where T : INumber<T>
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        // Each entry of a scales the whole of b in turn: (1, 2) and (3, 4) give (3, 4, 6, 8).
        return [.. a.SelectMany(_ => b, (x, y) => x * y)];
    }

    private static void RequireColumnVector(int columns, int length)
    {
        if (columns != length)
        {
            throw new Exception("columnVector Vector must have the same length as columns in the matrix.");
        }
    }

    /// <summary>
    /// The length of a sets the number of terms. Extra entries of b are ignored, a shorter b
    /// throws, and an empty a gives zero. Callers that need equal lengths must check first.
    /// </summary>
    private static T Dot<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b) where T : INumber<T>
    {
        T sum = T.Zero;
        for (int k = 0; k < a.Length; k++)
        {
            sum += a[k] * b[k];
        }

        return sum;
    }

    /// <summary>
    /// Copies the matrix, so the caller's float rows stay untouched.
    /// </summary>
    private static double[][] Widen(float[][] matrix) => [.. matrix.Select(row => Array.ConvertAll(row, value => (double)value))];
}
