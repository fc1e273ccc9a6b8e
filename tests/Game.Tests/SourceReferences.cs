/*
 * Compiles a source tree in memory with Roslyn and lists which file uses types declared in which
 * other file. OfGame finds the repository root and passes the game's folder and the engine
 * assembly to Of, which parses the files, builds one compilation and asks its semantic model about
 * the names in each tree. Nothing is emitted; the compilation serves only to resolve names.
 * Callers should look at Errors before relying on References.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests;

/// <summary>
/// Which of the game's source files name types declared in which other files: the game's sources compiled in memory
/// against the engine, every type name resolved to where it is declared.
/// </summary>
internal sealed class SourceReferences
{
    private SourceReferences(string root, IReadOnlyList<(string From, string To, string TypeName)> references, IReadOnlyList<string> errors)
    {
        Root = root;
        References = references;
        Errors = errors;
    }

    /// <summary>The game's source folder.</summary>
    public string Root { get; }

    /// <summary>Each (file, file it uses, a type it names there), paths relative to <see cref="Root"/> with '/' separators.</summary>
    public IReadOnlyList<(string From, string To, string TypeName)> References { get; }

    /// <summary>Compile errors of the in-memory build (a name that does not resolve would hide its reference).</summary>
    public IReadOnlyList<string> Errors { get; }

    public static SourceReferences OfGame() => Of(Path.Combine(RepositoryRoot(), "src", "Game"), typeof(Engine.Core.World).Assembly.Location);

    /// <summary>Compiles every .cs file under <paramref name="root"/> (build output excluded) and resolves its type names.</summary>
    public static SourceReferences Of(string root, params string[] referencedAssemblies)
    {
        // Sorting by ordinal path keeps the order of references, and so of failure messages, the
        // same from run to run.
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(root, path)))
            .OrderBy(path => path, StringComparer.Ordinal)
            .ToList();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path)).ToList();
        // The build's generated global usings sit under obj, which is skipped, so the same kind of
        // usings are supplied as an extra tree. Its made-up file name is what later steps use to
        // leave it out.
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "implicit-usings.cs"));
        var frameworkDirectory = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The runtime's list also holds the test's own dependencies. Keeping just the assemblies
        // beside the core library leaves the framework; anything else must come in through
        // referencedAssemblies.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetDirectoryName(path) == frameworkDirectory);
        // Library output needs no entry point.
        var compilation = CSharpCompilation.Create(
            "GameSources",
            trees,
            platform.Concat(referencedAssemblies).Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        var references = new List<(string, string, string)>();
        foreach (var tree in trees)
        {
            if (tree.FilePath == "implicit-usings.cs")
                continue;
            var from = Relative(root, tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            // Starts afresh for each file, so a type named many times in one file is recorded once
            // per declaring file.
            var seen = new HashSet<(string, string)>();
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                // Skips the leading namespace of a qualified name, such as Engine in Engine.Core.
                // Other namespace names fall out below, as they have no type.
                if (name.Parent is QualifiedNameSyntax qualified && qualified.Left == name && IsNamespace(model, name))
                    continue;
                // When a name does not bind cleanly, for example a call with no matching overload,
                // the first candidate still shows which file was meant.
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetSymbolInfo(name).CandidateSymbols.FirstOrDefault();
                // A member counts as a use of the type that declares it, so a method call is
                // recorded even where the type's name is not written.
                var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
                // Nested types are recorded under their outermost type.
                while (type?.ContainingType is { } outer)
                    type = outer;
                if (type is null)
                    continue;
                // Types from compiled assemblies have no syntax here, so framework and engine
                // types drop out. A partial type gives one entry for each file that declares a
                // part.
                foreach (var declaration in type.OriginalDefinition.DeclaringSyntaxReferences)
                {
                    var path = declaration.SyntaxTree.FilePath;
                    if (path == tree.FilePath || path == "implicit-usings.cs")
                        continue;
                    var to = Relative(root, path);
                    if (seen.Add((to, type.Name)))
                        references.Add((from, to, type.Name));
                }
            }
        }

        // Ten errors are enough to explain a failure without flooding the message; warnings are
        // ignored.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(10).Select(d => d.ToString()).ToList();
        return new SourceReferences(root, references, errors);
    }

    private static bool IsNamespace(SemanticModel model, SimpleNameSyntax name) => model.GetSymbolInfo(name).Symbol is INamespaceSymbol;

    private static bool IsBuildOutput(string relative)
    {
        // Looks at the first path segment only, so a folder named bin deeper in the tree is still
        // compiled.
        var first = relative.Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    public static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file; running
        // past the drive's root gives null and throws.
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "RunwayRush.sln")))
            directory = directory.Parent;
        return directory?.FullName ?? throw new InvalidOperationException("The repository root (RunwayRush.sln) was not found above the test's folder.");
    }

    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;
}
