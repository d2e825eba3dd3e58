/*
 * Checks the matrix extension methods with small inputs whose results can be worked out by hand:
 * products, sums along a dimension, inverses, covariance, distances and failures. The same numbers
 * serve as a rectangular and as a jagged array, so both forms must agree. Changing an argument in
 * place has to be asked for with inPlace.
 */
namespace Velto.Drive.Tests;

public sealed class MatrixTests
{
    /// <summary>
    /// Builds a new array on each read, so a test that changes one leaves the next read untouched.
    /// </summary>
    private static double[,] Wide => new double[,] { { 1, 2, 3 }, { 4, 5, 6 } };

    private static double[][] Jagged => [[1, 2, 3], [4, 5, 6]];

    [Fact]
    public void Products_agree_across_the_matrix_forms()
    {
        // Rows times rows: 1+4+9 = 14, 4+10+18 = 32 and 16+25+36 = 77.
        double[,] expected = { { 14, 32 }, { 32, 77 } };
        Assert.Equal(expected, Wide.MultiplyF(Wide.Transpose()));
        Assert.Equal(expected, Jagged.Multiply<double>([[1, 4], [2, 5], [3, 6]]).ToMatrix());
        Assert.Equal([14.0, 32], Wide.Multiply(Jagged[0]));
        // A vector on the left weighs the rows: 1·1 + 2·4 = 9.
        Assert.Equal([9.0, 12, 15], new double[] { 1, 2 }.Multiply(Wide));
        Assert.Equal([-3.0, 6, -3], Jagged[0].VectorProduct(Jagged[1]));
        Assert.Equal([3, 4, 6, 8], new[] { 1, 2 }.KroneckerProduct([3, 4]));
        Assert.Equal([[1, 3], [1, 4], [2, 3], [2, 4]], new[] { 1, 2 }.CartesianProduct([3, 4]));
    }

    [Fact]
    public void Sums_run_along_the_chosen_dimension_and_in_place_only_when_asked()
    {
        // Dimension 1 takes one addend per row, here 10 and 20; dimension 0 takes one per column,
        // so [1, 2, 3] is subtracted from both rows.
        Assert.Equal(new double[,] { { 11, 12, 13 }, { 24, 25, 26 } }, Wide.Add([10, 20], dimension: 1));
        Assert.Equal([[0, 0, 0], [3, 3, 3]], Jagged.Subtract(Jagged[0], dimension: 0));
        Assert.Equal([9.0, 8, 7], MatrixF.Subtract(10, Jagged[0]));

        double[,] matrix = Wide;
        Assert.Equal([11.0, 15], matrix.AddToDiagonal(10).Diagonal());
        // AddToDiagonal returned a copy, so the source still equals a fresh Wide.
        Assert.Equal(Wide, matrix);
        Assert.Same(matrix, matrix.Subtract(Wide, inPlace: true));
        Assert.Equal(new double[2, 3], matrix);
    }

    [Fact]
    public void A_matrix_times_its_inverse_is_the_identity()
    {
        double[,] small = { { 4, 7 }, { 2, 6 } }, large = { { 2, -1, 5 }, { 3, 7, 1 }, { -4, 6, 9 } };
        foreach (double[,] matrix in new[] { small, large })
        {
            // Inverting in place overwrites the array, and the original is still needed for the
            // product.
            double[,] inverse = (double[,])matrix.Clone();
            inverse.Inverse(inPlace: true);
            // Taking 1 off the diagonal of an identity leaves zeros, so one check covers all
            // entries.
            Assert.All(matrix.Multiply(inverse).SubtractFromDiagonal(1).Cast<double>(), entry => Assert.Equal(0, entry, tolerance: 1e-12));
        }
    }

    [Fact]
    public void Statistics_and_distances()
    {
        // The rows are samples and the columns variables. With means 2 and 4 and a divisor of 3 -
        // 1, the variances are 2/2 = 1 and 8/2 = 4, and the covariance is -4/2 = -2.
        Assert.Equal(new double[,] { { 1, -2 }, { -2, 4 } }, new double[,] { { 1, 6 }, { 2, 4 }, { 3, 2 } }.Covariance());
        // The difference is (3, 0) and the matrix is used as the inverse covariance: √(3·4·3) = 6.
        Assert.Equal(6, new double[] { 4, 1 }.Mahalanobis([1, 1], MatrixF.Diagonal(2, 4.0)));
        Assert.Equal(3, new double[] { 1, -2 }.Manhattan([0, 0]));
    }

    [Fact]
    public void Mismatched_shapes_fail_with_their_reason()
    {
        (string Reason, Func<object> Call)[] failures =
        [
            ("Matrix dimensions must match", () => Wide.Add(Wide.Transpose())),
            ("Product is undefined", () => Wide.MultiplyF(Wide)),
            ("columnVector Vector must", () => Wide.Multiply(new double[2])),
            ("Matrix must be square", () => Wide.Inverse()),
            ("Matrix not Support size", () => MatrixF.Identity(4).Inverse()),
            ("Only square matrices", () => Wide.Transpose(inPlace: true)),
            ("Length of B should equal the number of rows", () => Wide.Subtract(Jagged[0], dimension: 1)),
        ];
        Assert.All(failures, failure => Assert.StartsWith(failure.Reason, Assert.ThrowsAny<Exception>(failure.Call).Message));
        // The determinant is 1·4 - 2·2 = 0. Throws needs exactly Exception here, not a derived
        // type.
        Assert.Throws<Exception>(() => new double[,] { { 1, 2 }, { 2, 4 } }.Inverse());
    }
}
