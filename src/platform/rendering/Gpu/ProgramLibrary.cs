/*
 * Builds shader programs from embedded sources and keeps one for each combination of files and
 * defines until Dispose. A failed build throws before it is stored, so the next request tries
 * again.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>Compiles each variant of the embedded shaders the first time it is needed.</summary>
internal sealed class ProgramLibrary(GL gl) : IDisposable
{
    private const string Include = "#include ";

    private readonly Dictionary<(string Vertex, string Fragment, string Defines), GlProgram> _programs = [];

    /// <summary>Makes the variant current. <paramref name="defines"/> are separated by spaces; each is NAME or NAME=VALUE.</summary>
    public GlProgram Use(string vertexFile, string fragmentFile, string defines)
    {
        // The defines are compared as text, so "A B" and "B A" are built as two programs.
        if (!_programs.TryGetValue((vertexFile, fragmentFile, defines), out GlProgram? program))
        {
            // "TINT SIZE=4" becomes the lines "#define TINT" and "#define SIZE 4". GLSL wants the
            // version line first, so the header goes before the source.
            string header = "#version 330 core\n" + string.Concat(
                defines.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(define => $"#define {define.Replace('=', ' ')}\n"));
            program = new GlProgram(gl, header + Source(vertexFile), header + Source(fragmentFile));
            _programs[(vertexFile, fragmentFile, defines)] = program;
        }

        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (GlProgram program in _programs.Values)
        {
            program.Dispose();
        }
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ProgramLibrary).Assembly.GetManifestResourceStream(file)!);
        // Includes are expanded recursively and must not form a cycle. The directive has to start
        // its line; Trim also drops a carriage return.
        IEnumerable<string> lines = reader.ReadToEnd().Split('\n')
            .Select(line => line.StartsWith(Include, StringComparison.Ordinal) ? Source(line[Include.Length..].Trim()) : line);
        return string.Join('\n', lines);
    }
}
