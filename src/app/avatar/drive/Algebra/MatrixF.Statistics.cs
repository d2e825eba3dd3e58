/*
 * Treats rows as observations and columns as variables to compute means and covariances, and
 * measures distances between vectors. Covariance divides by the row count less one, so a single
 * row gives NaN.
 */
namespace Velto.Drive;

// Means, covariances and distances.
public static partial class MatrixF
{
    /// <summary>The mean of each column.</summary>
    public static double[] Mean(this double[,] matrix) =>
        Fill(new double[matrix.ColumnCount()], j => SumOverRows(matrix, k => matrix[k, j]) / matrix.RowCount());

    public static double[,] Covariance(this double[,] matrix) => Covariance(matrix, Mean(matrix));

    /// <summary>The sample covariance of the columns.</summary>
    public static double[,] Covariance(this double[,] matrix, double[] means) =>
        Fill(
            new double[matrix.ColumnCount(), matrix.ColumnCount()],
            (i, j) => SumOverRows(matrix, k => (matrix[k, j] - means[j]) * (matrix[k, i] - means[i])) / (matrix.RowCount() - 1));

    /// <summary>
    /// Takes the inverse covariance, not the covariance itself. With the identity, (3, 4) against
    /// (0, 0) gives 25. The matrix must be square and match x, or the products throw.
    /// </summary>
    public static double SquareMahalanobis(this double[] x, double[] y, double[,] precision)
    {
        double[] difference = Fill(new double[x.Length], i => x[i] - y[i]);
        return difference.InnerProduct(precision.Multiply(difference));
    }

    public static double Mahalanobis(this double[] x, double[] y, double[,] precision) => Math.Sqrt(SquareMahalanobis(x, y, precision));

    /// <summary>
    /// (1, 5) and (4, 3) give 3 + 2 = 5. Entries of y beyond the length of x are ignored.
    /// </summary>
    public static double Manhattan(this double[] x, double[] y) => x.Select((value, i) => Math.Abs(value - y[i])).Sum();

    private static double SumOverRows(double[,] matrix, Func<int, double> term) => Enumerable.Range(0, matrix.RowCount()).Sum(term);
}
