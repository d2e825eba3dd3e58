/*
 * Applies one scalar operation to the entries of a vector or matrix. Most methods pass a small
 * function to Map, which writes into a new array, or into the input when inPlace is set. Where the
 * element type changes, as from int to double, the result is a new array.
 */
namespace Velto.Drive;

// Arithmetic between a scalar and every entry.
public static partial class MatrixF
{
    public static T[,] Multiply<T>(this T[,] matrix, T x, bool inPlace = false) where T : INumber<T> =>
        Map(matrix, value => value * x, inPlace);

    /// <summary>
    /// Fill covers the size of result, which may be the matrix itself because an entry is read just
    /// before it is written. Inverse relies on this.
    /// </summary>
    public static T[,] Multiply<T>(this T[,] matrix, T x, T[,] result) where T : INumber<T> => Fill(result, (i, j) => matrix[i, j] * x);

    public static T[,] Multiply<T>(T x, T[,] matrix) where T : INumber<T> => Multiply(matrix, x);

    public static T[] Multiply<T>(this T[] vector, T x) where T : INumber<T> => Map(vector, value => value * x);

    public static T[] Multiply<T>(T x, T[] vector) where T : INumber<T> => Multiply(vector, x);

    /// <summary>
    /// The constraint keeps integer vectors out, where 7 / 2 would be cut to 3. The int overload
    /// below gives 3.5 instead.
    /// </summary>
    public static T[] Divide<T>(this T[] vector, T x, bool inPlace = false) where T : IFloatingPoint<T> =>
        Map(vector, value => value / x, inPlace);

    public static double[] Divide(this int[] vector, double x) => Array.ConvertAll(vector, value => value / x);

    /// <summary>
    /// The vector is the divisor here. A zero entry doesn't throw: it gives an infinity, or NaN
    /// when x is zero as well.
    /// </summary>
    public static double[] Divide(double x, double[] vector, bool inPlace = false) => Map(vector, value => x / value, inPlace);

    public static double[,] Divide(this double[,] matrix, double x, bool inPlace = false) => Map(matrix, value => value / x, inPlace);

    public static float[,] Divide(this uint[,] matrix, float x)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        // The uint is converted to float before the division, so values above 16777216 may be
        // rounded: 16777217 becomes 16777216.
        return Fill(new float[matrix.RowCount(), matrix.ColumnCount()], (i, j) => matrix[i, j] / x);
    }

    public static double[,] Divide(double x, double[,] matrix) => Map(matrix, value => x / value);

    public static double[,] Add(this double[,] matrix, double x) => Map(matrix, value => value + x);

    public static double[,] Add(double x, double[,] matrix) => Add(matrix, x);

    public static double[] Add(this double[] a, double b)
    {
        ArgumentNullException.ThrowIfNull(a);
        return Map(a, value => value + b);
    }

    /// <summary>
    /// The outer array and its rows are new, and rows may differ in length.
    /// </summary>
    public static double[][] Add(this double[][] a, double x) => [.. a.Select(row => Add(row, x))];

    public static double[,] Subtract(this double[,] matrix, double x) => Map(matrix, value => value - x);

    /// <summary>
    /// Subtraction doesn't commute, so this can't delegate to the overload above as Add does: 10
    /// and an entry of 3 give 7, not -7.
    /// </summary>
    public static double[,] Subtract(double x, double[,] matrix) => Map(matrix, value => x - value);

    public static T[] Subtract<T>(this T[] vector, T x, bool inPlace = false) where T : INumber<T> =>
        Map(vector, value => value - x, inPlace);

    public static double[] Subtract(double x, double[] vector) => Map(vector, value => x - value);

    /// <summary>
    /// Working in place is possible because change sees one entry at a time and Fill visits each
    /// position once. A change that looked at neighbours would read values already overwritten.
    /// </summary>
    internal static T[,] Map<T>(T[,] matrix, Func<T, T> change, bool inPlace = false)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        return Fill(Target(matrix, inPlace), (i, j) => change(matrix[i, j]));
    }

    private static T[] Map<T>(T[] vector, Func<T, T> change, bool inPlace = false)
    {
        ArgumentNullException.ThrowIfNull(vector);
        return Fill(inPlace ? vector : new T[vector.Length], i => change(vector[i]));
    }
}
