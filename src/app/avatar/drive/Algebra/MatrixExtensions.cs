/*
 * Small helpers that the matrix algebra builds on: size queries, reads and writes by index pair,
 * and conversions between rectangular, jagged and vector forms. The conversions to a rectangle go
 * through MatrixF.Fill, and Divide goes through MatrixF.Map.
 */
namespace Velto.Drive;

/// <summary>Sizes, entry access and conversions between the matrix forms.</summary>
public static class MatrixExtensions
{
    public static int RowCount<T>(this T[,] matrix) => matrix.GetLength(0);

    public static int ColumnCount<T>(this T[,] matrix) => matrix.GetLength(1);

    public static int[] GetSize<T>(this T[,] matrix) => [matrix.RowCount(), matrix.ColumnCount()];

    public static bool IsEmpty<T>(this T[,] matrix) => matrix.Length == 0;

    /// <summary>
    /// A 0 x 5 matrix counts as empty too. A matrix with entries is returned itself, not as a copy.
    /// </summary>
    public static T[,] DefaultIfEmpty<T>(this T[,] matrix, T[,] fallback) => matrix.IsEmpty() ? fallback : matrix;

    public static T[,] DefaultIfEmpty<T>(this T[,] matrix) => matrix.DefaultIfEmpty(new T[0, 0]);

    public static bool IsMultipliableBy<T>(this T[,] left, T[,] right) => left.ColumnCount() == right.RowCount();

    /// <summary>The outer product of two vectors of one length.</summary>
    public static double[,] Multiply(this double[] columnVector, double[] rowVector) =>
        columnVector.Length == rowVector.Length
            ? columnVector.OuterProduct(rowVector)
            : throw new ArgumentException("Vector lengths must match!");

    public static float[,] Divide(this float[,] matrix, float value, bool inPlace = false) =>
        MatrixF.Map(matrix, entry => entry / value, inPlace);

    /// <summary>
    /// Lazy: entries are read while the result is enumerated, so changes made to the matrix before
    /// then show up.
    /// </summary>
    public static IEnumerable<T> GetAt<T>(this T[,] matrix, IEnumerable<int[]> indices) => indices.Select(at => matrix[at[0], at[1]]);

    /// <summary>
    /// Runs at once, in the order given. A pair listed twice is changed twice: doubling a 3 that
    /// way leaves 12.
    /// </summary>
    public static void SetAt<T>(this T[,] matrix, IEnumerable<int[]> indices, Func<T, T> setter)
    {
        foreach (int[] at in indices)
        {
            matrix[at[0], at[1]] = setter(matrix[at[0], at[1]]);
        }
    }

    public static IEnumerable<T> GetColumn<T>(this T[][] matrix, int columnIndex) => matrix.Select(row => row[columnIndex]);

    /// <summary>
    /// Entries off the diagonal get the type's default, which is 0 for numbers.
    /// </summary>
    public static T[,] ToDiagonalMatrix<T>(this T[] vector) =>
        MatrixF.Fill(new T[vector.Length, vector.Length], (i, j) => i == j ? vector[i] : default!);

    /// <summary>The list as one column.</summary>
    public static T[][] ToJaggedMatrix<T>(this IEnumerable<T> list) => [.. list.Select(entry => new[] { entry })];

    /// <summary>The rows as a rectangle as wide as the first of them.</summary>
    public static T[,] ToMatrix<T>(this IEnumerable<IList<T>> rows)
    {
        // The sequence is stored first because its count, its first row and its entries are all
        // needed, and it may not allow a second pass.
        IList<T>[] all = [.. rows];
        // The first row sets the width: rows of 2 and 3 entries give a 2 x 2 matrix, while rows of
        // 3 and 2 throw. No rows give 0 x 0.
        return MatrixF.Fill(new T[all.Length, all.Length == 0 ? 0 : all[0].Count], (i, j) => all[i][j]);
    }
}
