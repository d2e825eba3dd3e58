using System.Text;

namespace Velto.Media;

/// <summary>Decodes a video or picture file picture by picture, at a constant rate and as fast as it is asked.</summary>
public sealed class ClipReader : IDisposable
{
    private readonly FileDecoder _decoder;
    private readonly BufferedStream _output;

    /// <summary>A clip taller than <paramref name="mostRows"/> is scaled down to that height.</summary>
    /// <exception cref="IOException">ffmpeg cannot be started.</exception>
    public ClipReader(string file, int framesPerSecond = 30, bool loops = false, int mostRows = 1920)
    {
        // Each picture of a PAM stream states its size, so the file needs no probing first.
        _decoder = new FileDecoder(
            file, loops, "-map", "0:v:0", "-vf", $"scale=-1:'min(ih,{mostRows})'", "-r", $"{framesPerSecond}", "-vsync", "cfr",
            "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe");
        _output = new BufferedStream(_decoder.Output);
    }

    /// <summary>All the pictures of a file, once through.</summary>
    public static IEnumerable<VideoPicture> Pictures(string file, int framesPerSecond = 30, int mostRows = 1920)
    {
        using var reader = new ClipReader(file, framesPerSecond, loops: false, mostRows);
        while (reader.Read() is { } picture)
        {
            yield return picture;
        }
    }

    /// <summary>Waits for the next picture; null at the end. It reuses the bytes of <paramref name="spent"/> where they fit.</summary>
    /// <exception cref="UnplayableFileException">The file is missing, or holds no pictures that can be decoded.</exception>
    public VideoPicture? Read(VideoPicture? spent = null)
    {
        if (ReadSize() is not var (width, height))
        {
            return _decoder.Failure() is { } reason ? throw new UnplayableFileException("clip", reason) : null;
        }

        VideoPicture picture = spent?.Width == width && spent.Height == height ? spent : new(new byte[width * height * 4], width, height);
        _output.ReadExactly(picture.Rgba);
        return picture;
    }

    public void Dispose() => _decoder.Dispose();

    internal void Interrupt() => _decoder.Interrupt();

    private (int Width, int Height)? ReadSize()
    {
        (int width, int height) = (0, 0);
        while (ReadLine() is { } line)
        {
            switch (line.Split(' '))
            {
                case ["WIDTH", string number]:
                    width = int.Parse(number);
                    break;
                case ["HEIGHT", string number]:
                    height = int.Parse(number);
                    break;
                case ["ENDHDR"]:
                    return (width, height);
            }
        }

        return null;
    }

    private string? ReadLine()
    {
        var line = new StringBuilder();
        for (int next; (next = _output.ReadByte()) >= 0; line.Append((char)next))
        {
            if (next == '\n')
            {
                return line.ToString();
            }
        }

        return null;
    }
}
