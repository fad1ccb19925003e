/*
 * Checks a text file that lists compiled methods, so that a later start can compile them ahead.
 * Its lines are a header, then one per assembly with name and build id, then one per method with
 * the assembly's index and the metadata token in hex. The tests follow it both ways: from methods
 * or a live recorder through Save to the text, and from the text through Read, Matches and
 * CompileAhead. Read gives null for a malformed file, while a well-formed one that does not fit
 * the build is turned down later, by Matches or token by token.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Sprout.Engine.Threading;

namespace Sprout.Engine.Tests.Threading;

/// <summary>The list of what a start compiled, which the next start compiles ahead: written whole, read as outside input.</summary>
public sealed class CompileRecordTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string RecordPath => Path.Combine(_folder.Path, "start.compiled");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives the record one method of each kind: instance, static, generic and constructor.
    /// </summary>
    private sealed class Sample
    {
        public int Add(int a, int b) => a + b;
        public static string Twice(string s) => s + s;
        public T Same<T>(T value) => value;
        public Sample() { }
    }

    private abstract class Shape
    {
        public abstract double Area();
    }

    private static MethodBase[] SampleMethods() =>
    [
        typeof(Sample).GetMethod(nameof(Sample.Add))!,
        typeof(Sample).GetMethod(nameof(Sample.Twice))!,
        typeof(Sample).GetMethod(nameof(Sample.Same))!,   // generic: left out
        typeof(Sample).GetConstructor(Type.EmptyTypes)!,
        typeof(Shape).GetMethod(nameof(Shape.Area))!,     // abstract: listed, never compiled
    ];

    private static Assembly[] Loaded => [typeof(CompileRecordTests).Assembly];

    [Fact]
    public async Task A_record_written_and_read_back_compiles_its_methods_ahead_on_the_workers()
    {
        // The list is passed twice, ten entries in all. Repeats and the generic method drop out,
        // which leaves four.
        var record = CompileRecord.Of(SampleMethods().Concat(SampleMethods()));
        Assert.Equal(4, record.Count);
        record.Save(RecordPath);
        Assert.False(File.Exists(RecordPath + ".new"), "the half-written file was left behind");

        var read = CompileRecord.Read(RecordPath);
        Assert.NotNull(read);
        Assert.Equal(4, read.Count);
        Assert.True(read.Matches(Loaded));
        // Three of the four are compiled, as the abstract method has no body. The time limit turns
        // a stuck worker into a failure instead of a hang.
        Assert.Equal(3, await read.CompileAhead(Loaded, workers: 2).WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, await read.CompileAhead([], workers: 2).WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_record_of_another_build_of_an_assembly_does_not_match()
    {
        CompileRecord.Of(SampleMethods()).Save(RecordPath);
        var text = File.ReadAllText(RecordPath);
        var build = typeof(CompileRecordTests).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        // If the build id were not in the text, nothing would be replaced, Matches would return
        // true and the test would fail, so this also pins how the id is written.
        File.WriteAllText(RecordPath, text.Replace(build, Guid.NewGuid().ToString("N"), StringComparison.Ordinal));

        var read = CompileRecord.Read(RecordPath);
        Assert.NotNull(read);
        Assert.False(read.Matches(Loaded));
        // A listed assembly that is not loaded counts as a mismatch, just like one of another
        // build.
        Assert.False(read.Matches([]));
        Assert.True(CompileRecord.Of([]).Matches([]), "a record of nothing to compile matches any build");
    }

    /// <summary>
    /// Each text breaks one rule of the format. For example, index 1 fails where only assembly 0 is
    /// listed, and 1ffffffff has nine hex digits and does not fit in 32 bits.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "no header", "assembly A 00000000000000000000000000000000\n0 06000001\n" },
        { "another version", "sprout compile record 2\n" },
        { "a method of no listed assembly", "sprout compile record 1\nassembly A 00000000000000000000000000000000\n1 06000001\n" },
        { "a token that is not hex", "sprout compile record 1\nassembly A 00000000000000000000000000000000\n0 06zz0001\n" },
        { "a negative assembly", "sprout compile record 1\nassembly A 00000000000000000000000000000000\n-1 06000001\n" },
        { "a build id that is not one", "sprout compile record 1\nassembly A 1234\n" },
        { "an assembly after the methods", "sprout compile record 1\nassembly A 00000000000000000000000000000000\n0 06000001\nassembly B 00000000000000000000000000000000\n" },
        { "a stray line", "sprout compile record 1\nrm -rf /\n" },
        { "a token too big", "sprout compile record 1\nassembly A 00000000000000000000000000000000\n0 1ffffffff\n" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_file_that_is_not_a_record_is_not_read(string what, string text)
    {
        File.WriteAllText(RecordPath, text);
        Assert.True(CompileRecord.Read(RecordPath) == null, what);
    }

    [Fact]
    public void A_missing_or_oversized_file_is_no_record_and_one_too_long_is_cut_at_the_bound()
    {
        Assert.Null(CompileRecord.Read(RecordPath));
        // The blank lines alone reach MaxBytes, so the header takes the file over the limit.
        File.WriteAllText(RecordPath, CompileRecord.Header + "\n" + new string('\n', CompileRecord.MaxBytes));
        Assert.Null(CompileRecord.Read(RecordPath));

        // Ten methods too many are cut off rather than refused, so the size limit has to leave
        // room for a list of this length.
        var lines = Enumerable.Range(0, CompileRecord.MaxMethods + 10).Select(i => "0 " + (0x06000001 + i).ToString("x8"));
        File.WriteAllText(RecordPath, CompileRecord.Header + "\nassembly A 00000000000000000000000000000000\n" + string.Join('\n', lines));
        Assert.Equal(CompileRecord.MaxMethods, CompileRecord.Read(RecordPath)!.Count);
    }

    [Fact]
    public async Task Tokens_that_name_no_method_of_the_build_are_passed_over()
    {
        var build = typeof(CompileRecordTests).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        var name = typeof(CompileRecordTests).Assembly.GetName().Name;
        var add = typeof(Sample).GetMethod(nameof(Sample.Add))!.MetadataToken.ToString("x8");
        // The top byte of a token names its metadata table. 06ffffff is a method row far past the
        // end, 02000001 is a type, and only the third names a method, hence the count of 1.
        File.WriteAllText(RecordPath, $"{CompileRecord.Header}\nassembly {name} {build}\n0 06ffffff\n0 02000001\n0 {add}\n");

        var read = CompileRecord.Read(RecordPath)!;
        Assert.True(read.Matches(Loaded));
        Assert.Equal(1, await read.CompileAhead(Loaded, workers: 3).WaitAsync(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Holds the method the recorder must see compiled. On an interface, because the code warm-up another test runs
    /// over this assembly passes interfaces over: nothing else compiles it before this test calls it.
    /// </summary>
    private interface IProbe
    {
        /// <summary>
        /// Inlined into the caller, it would not be compiled on its own and the recorder would have
        /// nothing to see.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        static int FirstCompiledWhileRecording(int x) => x * 7 + 1;
    }

    [Fact]
    public void The_recorder_writes_down_a_method_compiled_while_it_listens()
    {
        var ours = typeof(CompileRecordTests).Assembly;
        var token = typeof(IProbe).GetMethod(nameof(IProbe.FirstCompiledWhileRecording))!.MetadataToken;
        // The recorder must listen before the first call, because that call is what compiles the
        // method. The filter lets in this assembly alone, so its index in the record is 0.
        var recorder = CompileRecorder.Start(a => a == ours);
        Assert.Equal(15, IProbe.FirstCompiledWhileRecording(2));
        // The compile reaches the recorder a little after it happened.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!recorder.HasWritten(token) && DateTime.UtcNow < deadline) Thread.Sleep(10);

        var record = recorder.Stop();
        record.Save(RecordPath);
        var text = File.ReadAllText(RecordPath);
        // The line breaks on both sides make the match cover a whole line, not part of a longer
        // one.
        Assert.Contains("\n0 " + token.ToString("x8") + "\n", text);
        Assert.DoesNotContain("System.Private.CoreLib", text);
    }
}
