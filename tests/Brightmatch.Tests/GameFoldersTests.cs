/*
 * Reads the compiled game through reflection and its debug symbols, records which folder uses
 * which, and compares the result with a table of allowed arrows. For each query FolderUses first
 * maps method tokens to source folders, then walks every type's signatures and decodes its IL.
 * Each type met goes through Use, which reduces it to plain types and files them under a pair of
 * folders. The same walk notes calls that change the session's state, which the board test reads.
 * The cycle test needs no assembly, since it searches the table alone.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Brightmatch.Board;

namespace Brightmatch.Tests;

/// <summary>
/// Which folder of the game may use which, read from the compiled game: every type a member's signature names and
/// every type, method or field its code touches, from the folder of the source file the code is written in (the
/// debug symbols say which) to the folder of what it uses. An arrow that is not written down here fails.
/// </summary>
public sealed class GameFoldersTests
{
    /// <summary>The arrows docs/ARCHITECTURE.md draws; Content and the assembly's root may use every folder.</summary>
    private static readonly HashSet<(string From, string To)> Allowed =
    [
        ("Board", "Session"), ("Board", "Progress"), ("Board", "Services"),
        ("Session", "Board"), ("Session", "Progress"), ("Session", "Services"), ("Session", "Sdk"),
        ("Progress", "Services"), ("Progress", "Sdk"),
        ("Sdk", "Services"),
        ("Editor", "Board"),
    ];

    /// <summary>
    /// The starting points of the cycle search. A cycle that runs only through folders missing from
    /// this list would go unnoticed, so a new folder with arrows belongs here too.
    /// </summary>
    private static readonly string[] Folders = ["Board", "Session", "Progress", "Services", "Sdk", "Editor", "Content"];

    [Fact]
    public void Every_use_between_game_folders_is_an_allowed_arrow()
    {
        var uses = FolderUses.Of(typeof(LevelManager).Assembly);

        // Uses inside one folder are recorded as well, so they are dropped here before the table
        // is asked. The message takes at most 40 members a pair to stay readable.
        var forbidden = uses.Where(static u => u.Key.From != u.Key.To && !IsAllowed(u.Key))
            .Select(static u => $"{u.Key.From} → {u.Key.To}: {string.Join("; ", u.Value.Take(40))}")
            .ToList();

        Assert.True(forbidden.Count == 0, "uses between game folders that no arrow allows:\n" + string.Join("\n", forbidden));
        // the reading sees the uses it must: the level's own code touches the board, the map's the services
        Assert.Contains(("Session", "Board"), uses.Keys);
        Assert.Contains(("Progress", "Services"), uses.Keys);
        Assert.Contains(("Content", "Board"), uses.Keys);
    }

    [Fact]
    public void The_allowed_arrows_between_the_folders_below_the_level_form_no_cycle()
    {
        // the board and the session are the level's two halves and may use each other; below them, no way back up
        var below = Allowed.Where(static a => a is not ("Board", "Session") and not ("Session", "Board")).ToList();
        foreach (var start in Folders)
        {
            // The start is not put in the set, so finding it there means a path led back. From
            // Board the search reaches Progress, Services and Sdk and stops. A folder is queued
            // only when first reached, which ends the search even if the arrows do form a cycle.
            var reached = new HashSet<string>();
            var next = new Queue<string>([start]);
            while (next.TryDequeue(out var folder))
                foreach (var (_, to) in below.Where(a => a.From == folder))
                    if (reached.Add(to))
                        next.Enqueue(to);
            Assert.DoesNotContain(start, reached);
        }
    }

    [Fact]
    public void The_board_asks_the_session_and_never_changes_its_state()
    {
        var writes = FolderUses.StateWrites(typeof(LevelManager).Assembly, "Board");

        Assert.True(writes.Count == 0, "board code that changes the session's state:\n" + string.Join("\n", writes));
        // Guards against an empty pass: the session's own code must show up as changing its state,
        // otherwise the detection no longer matches the game's names and the board's empty list
        // proves nothing.
        Assert.NotEmpty(FolderUses.StateWrites(typeof(LevelManager).Assembly, "Session"));
    }

    /// <summary>
    /// Only the using side is exempt. A use that points from another folder into Content or the
    /// root still needs an arrow in the table.
    /// </summary>
    private static bool IsAllowed((string From, string To) use) =>
        use.From is "Content" or "" || Allowed.Contains(use);

    /// <summary>The uses between folders found in one compiled assembly, each with a few of the members that make it.</summary>
    private sealed class FolderUses
    {
        /// <summary>
        /// Keyed by the signed 16-bit value, so two-byte instructions have negative keys: ceq, the
        /// bytes FE 01, is -511. ReadCode builds its lookup value with the same cast.
        /// </summary>
        private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(static f => (OpCode)f.GetValue(null)!)
            .ToDictionary(static o => o.Value);

        private readonly Assembly _game;
        private readonly Dictionary<(string From, string To), SortedSet<string>> _uses = [];

        /// <summary>Per folder, the places whose code changes the session's state: a transition of the session
        /// (anything of it but a property's getter or a binding) or the level controller's state setter.</summary>
        private readonly List<(string From, string Where)> _stateWrites = [];

        private FolderUses(Assembly game) => _game = game;

        public static Dictionary<(string From, string To), SortedSet<string>> Of(Assembly game)
        {
            var uses = new FolderUses(game);
            var files = SourceFiles(game);
            foreach (var type in game.GetTypes())
                uses.Read(type, files);
            return uses._uses;
        }

        /// <summary>
        /// Makes the whole walk again on a fresh instance. Distinct merges repeated calls of one
        /// transition from the same method.
        /// </summary>
        public static List<string> StateWrites(Assembly game, string folder)
        {
            var uses = new FolderUses(game);
            var files = SourceFiles(game);
            foreach (var type in game.GetTypes())
                uses.Read(type, files);
            return uses._stateWrites.Where(w => w.From == folder).Select(static w => w.Where).Distinct().ToList();
        }

        /// <summary>The folder of the source file each method is written in, by its metadata token.</summary>
        private static Dictionary<int, string> SourceFiles(Assembly game)
        {
            // The symbols must be a portable PDB file beside the assembly; symbols embedded in the
            // assembly would not be found here.
            var pdb = Path.ChangeExtension(game.Location, ".pdb");
            Assert.True(File.Exists(pdb), $"the game's debug symbols are needed to tell its folders apart: {pdb}");
            using var stream = File.OpenRead(pdb);
            using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
            var reader = provider.GetMetadataReader();
            var folders = new Dictionary<int, string>();
            foreach (var handle in reader.MethodDebugInformation)
            {
                var info = reader.GetMethodDebugInformation(handle);
                // A method without a single source document, such as one with no sequence points,
                // gets no entry, and Read falls back to the folder of its type.
                if (info.Document.IsNil)
                    continue;
                var path = reader.GetString(reader.GetDocument(info.Document).Name).Replace('\\', '/');
                var at = path.LastIndexOf("/src/Brightmatch/", StringComparison.Ordinal);
                if (at < 0)
                    continue;
                var rest = path[(at + "/src/Brightmatch/".Length)..];
                // code the build generates (the JSON contracts) belongs to the folder of the type it completes
                if (rest.StartsWith("obj/", StringComparison.Ordinal))
                    continue;
                // The first path segment is the folder: "Board/Item.cs" gives "Board", and a file
                // directly under the project gives "", the root.
                var slash = rest.IndexOf('/');
                // Debug rows have handles of their own. The definition handle gives the token that
                // reflection reports as MetadataToken, which is what Read looks up.
                var definition = MetadataTokens.GetToken(handle.ToDefinitionHandle());
                folders[definition] = slash < 0 ? "" : rest[..slash];
            }
            return folders;
        }

        private void Read(Type type, Dictionary<int, string> files)
        {
            // A type that FolderOf cannot place counts as the root's, and the root may use every
            // folder. Its methods still go by their source file when the symbols name one.
            var home = FolderOf(type) ?? "";
            var name = type.DeclaringType is null ? type.Name : $"{Outermost(type).Name}+{type.Name}";
            const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            if (type.BaseType is { } baseType)
                Use(home, baseType, name);
            foreach (var contract in type.GetInterfaces())
                Use(home, contract, name);
            foreach (var field in type.GetFields(declared))
                Use(home, field.FieldType, $"{name}.{field.Name}");
            // GetMethods leaves constructors out, so they are added. The static constructor comes
            // with them, which brings in the code of static field initialisers.
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            {
                // The source file wins over the namespace, so each method of a partial class
                // counts for the folder it is written in.
                var from = files.GetValueOrDefault(method.MetadataToken, home);
                var where = $"{name}.{method.Name}";
                if (method is MethodInfo info)
                    Use(from, info.ReturnType, where);
                foreach (var parameter in method.GetParameters())
                    Use(from, parameter.ParameterType, where);
                ReadCode(method, from, where);
            }
        }

        private void ReadCode(MethodBase method, string from, string where)
        {
            // Abstract and extern methods have no IL to read; their signatures are already
            // recorded by then.
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
                return;
            // Tokens inside generic code can refer to type parameters, and ResolveMember needs
            // these arguments to resolve them. Null is right for code that is not generic.
            var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var at = 0; at < il.Length;)
            {
                // The byte FE opens a two-byte instruction; any other byte is a whole opcode.
                var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
                at += il[at] == 0xFE ? 2 : 1;
                var code = OpCodesByValue[value];
                // These four operand kinds hold a token for a type, method or field. String and
                // signature tokens name no member and are only stepped over.
                if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
                {
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    UseMember(from, member, where);
                }
                // The step must be exact, or operand bytes would be read as opcodes. A call takes
                // five bytes: one for the opcode and four for its token.
                at += OperandSize(code.OperandType, il, at);
            }
        }

        private void UseMember(string from, MemberInfo? member, string where)
        {
            // The order of the cases matters. A Type is also a MemberInfo, and a generic method's
            // type arguments would be lost in the last case, which records only the declaring
            // type.
            switch (member)
            {
                case Type type:
                    Use(from, type, where);
                    break;
                case MethodInfo { IsGenericMethod: true } generic:
                    Use(from, generic.DeclaringType, where);
                    foreach (var argument in generic.GetGenericArguments())
                        Use(from, argument, where);
                    break;
                case not null:
                    Use(from, member.DeclaringType, where);
                    break;
            }
            if (member is MethodBase call && ChangesState(call))
                _stateWrites.Add((from, $"{where} calls {call.DeclaringType!.Name}.{call.Name}"));
        }

        /// <summary>
        /// Both types are matched by simple name, so renaming one needs a change here. Property
        /// setters of the session count as changes; its constructor does not.
        /// </summary>
        private static bool ChangesState(MethodBase call) => call.DeclaringType?.Name switch
        {
            "LevelSession" => call is MethodInfo && !call.Name.StartsWith("get_", StringComparison.Ordinal) && call.Name is not ("BindState" or "add_StateChanged" or "remove_StateChanged"),
            "LevelManager" => call.Name == "set_gameStatus",
            _ => false,
        };

        /// <summary>
        /// A switch holds a four-byte count and four bytes a target, so three targets take 16
        /// bytes. The default covers tokens, long branches, 32-bit integers and short floats.
        /// </summary>
        private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };

        private void Use(string from, Type? used, string where)
        {
            if (used is null)
                return;
            // Arrays, by-reference types and pointers count as what they hold.
            if (used.HasElementType)
            {
                Use(from, used.GetElementType(), where);
                return;
            }
            // A constructed generic counts as its definition and each argument, so a List of a
            // board type is still a use of the board. The definition itself skips this branch,
            // which ends the recursion.
            if (used.IsGenericType && !used.IsGenericTypeDefinition)
            {
                Use(from, used.GetGenericTypeDefinition(), where);
                foreach (var argument in used.GetGenericArguments())
                    Use(from, argument, where);
                return;
            }
            // Types of the framework and other libraries drop out here, as do type parameters and
            // types without a folder.
            if (used.IsGenericParameter || used.Assembly != _game || FolderOf(used) is not { } to)
                return;
            if (!_uses.TryGetValue((from, to), out var members))
                _uses[(from, to)] = members = [];
            members.Add($"{where} uses {used.Name}");
        }

        /// <summary>The folder a type's namespace stands for; compiler-made types count as their outer type's.</summary>
        private static Type Outermost(Type type)
        {
            while (type.DeclaringType is { } outer)
                type = outer;
            return type;
        }

        private static string? FolderOf(Type type)
        {
            type = Outermost(type);
            if (type.Name.StartsWith('<'))
                return null;
            // The used side goes by namespace, unlike the using side, which goes by file, so
            // namespaces must follow the folders. "Brightmatch.Session.Rules" would give
            // "Session"; two namespaces that do not follow the pattern are mapped by hand.
            return type.Namespace switch
            {
                null or "Brightmatch" => "",
                "KorvexNS" => "Sdk",
                "MapScripts.Scripts" => "Progress",
                { } name when name.StartsWith("Brightmatch.", StringComparison.Ordinal) => name["Brightmatch.".Length..].Split('.')[0],
                _ => null,
            };
        }
    }
}
