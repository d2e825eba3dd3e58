/*
 * Builds and edits diagonals, and inverts small matrices. Inverse picks the 2 x 2 or 3 x 3 helper,
 * which returns the adjugate with the determinant, and divides the one by the other.
 */
namespace Velto.Drive;

// Diagonals and inverses.
public static partial class MatrixF
{
    /// <summary>
    /// The position matters here, so this uses Fill rather than Map. Unlike Inverse, it also
    /// accepts matrices that aren't square.
    /// </summary>
    public static double[,] AddToDiagonal(this double[,] matrix, double scalar, bool inPlace = false) =>
        Fill(Target(matrix, inPlace), (i, j) => i == j ? matrix[i, j] + scalar : matrix[i, j]);

    public static double[,] SubtractFromDiagonal(this double[,] matrix, double scalar, bool inPlace = false) =>
        AddToDiagonal(matrix, -scalar, inPlace);

    public static double[,] Identity(int size) => Diagonal(size, 1.0);

    public static T[,] Diagonal<T>(int size, T value) => Enumerable.Repeat(value, size).ToArray().ToDiagonalMatrix();

    public static T[] Diagonal<T>(this T[,] matrix)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        // The result is as long as the matrix has rows, so a matrix with more rows than columns
        // throws.
        return Fill(new T[matrix.RowCount()], i => matrix[i, i]);
    }

    /// <summary>The inverse of a 2 x 2 or 3 x 3 matrix.</summary>
    public static double[,] Inverse(this double[,] matrix, bool inPlace = false)
    {
        if (matrix.RowCount() != matrix.ColumnCount())
        {
            throw new ArgumentException("Matrix must be square", nameof(matrix));
        }

        (double[,] adjugate, double determinant) = matrix.RowCount() switch
        {
            2 => Adjugate2(matrix),
            3 => Adjugate3(matrix),
            _ => throw new ArgumentException("Matrix not Support size", nameof(matrix)),
        };
        // The adjugate is a separate array, so the input can be overwritten. {{4, 7}, {2, 6}} has
        // determinant 10 and gives {{0.6, -0.7}, {-0.2, 0.4}}. The test is for exactly zero, so a
        // nearly singular matrix passes and yields very large entries.
        return determinant == 0 ? throw new Exception() : Multiply(adjugate, 1 / determinant, inPlace ? matrix : adjugate);
    }

    private static (double[,] Adjugate, double Determinant) Adjugate2(double[,] m) =>
        (new[,] { { m[1, 1], -m[0, 1] }, { -m[1, 0], m[0, 0] } }, m[0, 0] * m[1, 1] - m[0, 1] * m[1, 0]);

    private static (double[,] Adjugate, double Determinant) Adjugate3(double[,] m)
    {
        // These three are minors of the first row, without their signs. The minus for c01 is
        // applied in the adjugate and again in the determinant.
        double c00 = m[1, 1] * m[2, 2] - m[1, 2] * m[2, 1];
        double c01 = m[1, 0] * m[2, 2] - m[1, 2] * m[2, 0];
        double c02 = m[1, 0] * m[2, 1] - m[1, 1] * m[2, 0];
        // The cofactors are stored transposed, so those of the first row form the first column.
        // For the diagonal 2, 3, 4 the result is the diagonal 12, 8, 6 with determinant 24.
        double[,] adjugate =
        {
            { c00, m[0, 2] * m[2, 1] - m[0, 1] * m[2, 2], m[0, 1] * m[1, 2] - m[0, 2] * m[1, 1] },
            { -c01, m[0, 0] * m[2, 2] - m[0, 2] * m[2, 0], m[0, 2] * m[1, 0] - m[0, 0] * m[1, 2] },
            { c02, m[0, 1] * m[2, 0] - m[0, 0] * m[2, 1], m[0, 0] * m[1, 1] - m[0, 1] * m[1, 0] },
        };
        return (adjugate, m[0, 0] * c00 - m[0, 1] * c01 + m[0, 2] * c02);
    }
}
