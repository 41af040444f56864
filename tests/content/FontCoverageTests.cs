/*
 * Collects the string literals of the game's and desktop shell's C# sources and looks up each
 * character in the fonts' character maps. StringLiterals starts ScanCode, which skips comments and
 * character literals and passes strings to ReadLiteral. ReadLiteral calls ScanCode again for an
 * interpolation hole, so strings nested in holes are collected too. The scanning methods take an
 * index and return the one after what they consumed, which is what moves the scan forward.
 */
using System.Text;
using Salon.Platform.Rendering;

namespace Salon.Tests.Content;

/// <summary>
/// raylib draws "?" for a character its font lacks, so every character of every string
/// literal the game and the desktop shell hold must be in both shipped fonts.
/// After adding texts, rebuild the fonts with tools/font/make-font.sh.
/// </summary>
public sealed class FontCoverageTests
{
    private const string FontFolder = "src/desktop/assets/fonts";
    private static readonly string[] FontFiles = ["SalonSans-Regular.otf", "SalonSans-Bold.otf"];
    private static readonly string[] SourceFolders = ["src/game", "src/desktop"];

    public static TheoryData<string> Fonts => new(FontFiles);

    [Theory]
    [MemberData(nameof(Fonts))]
    public void FontHasAGlyphForEveryCharacterInTheSourceStrings(string font)
    {
        var cmap = LoadFont(font);
        // A set, so a character used many times in one file is reported once.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in SourceFiles())
        {
            foreach (var literal in StringLiterals(File.ReadAllText(file)))
            {
                // Runes rather than chars: 😀 is two chars in a string but one code point, U+1F600,
                // in the font.
                foreach (var rune in literal.EnumerateRunes())
                {
                    // Control characters such as tab and newline lie below 0x20 and need no glyph.
                    if (rune.Value >= 0x20 && !cmap.Covers(rune.Value))
                    {
                        missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(RepositoryRoot, file)}");
                    }
                }
            }
        }
        Assert.True(missing.Count == 0,
            $"{font} lacks {missing.Count} glyphs (run tools/font/make-font.sh):\n{string.Join("\n", missing)}");
    }

    [Theory]
    [InlineData("第1天")]
    [InlineData("哇呜！")]
    [InlineData("完美！")]
    [InlineData("奖励")]
    [InlineData("Level 1 of 3")]
    public void FontsCoverSampleTexts(string text)
    {
        foreach (var font in FontFiles)
        {
            var cmap = LoadFont(font);
            var missing = text.EnumerateRunes().Where(r => !cmap.Covers(r.Value)).Select(r => r.ToString());
            Assert.True(!missing.Any(), $"{font} lacks {string.Concat(missing)}");
        }
    }

    // Literals joined by "|" in the order their closing quote is reached.
    [Theory]
    [InlineData("var s = \"a\\u4E00\\\"b\\\\\";", "a一\"b\\")]
    [InlineData("var s = \"\\U0001F600\\x41\\t\";", "😀A\t")]
    [InlineData("var s = @\"C:\\x\"\"y\"\"\";", "C:\\x\"y\"")]
    [InlineData("var s = @\"\"\"引\"\"\";", "\"引\"")]
    [InlineData("var s = $\"第{day}天{{x}}\";", "第天{x}")]
    [InlineData("var s = $\"{(vip ? \"贵宾\" : \"顾客\")}来了\";", "贵宾|顾客|来了")]
    [InlineData("var s = $\"{Sum(x => { return 1; })}个{n:0}分\";", "个分")]
    [InlineData("var s = $@\"{a}\\路\";", "\\路")]
    [InlineData("var s = \"\"\"说 \"你好\" \"\"\";", "说 \"你好\" ")]
    [InlineData("// \"注释\"\n/* \"块\" */ char q = '\"'; char r = '\\''; var @class = \"字\";", "字")]
    [InlineData("var s = \"\" + \"后\";", "|后")]
    public void StringLiteralsAreReadInEveryForm(string code, string expected)
    {
        // Joining checks number and order as well as text: the expected "|后" shows that an empty
        // literal is kept as an entry.
        Assert.Equal(expected, string.Join("|", StringLiterals(code)));
    }

    [Fact]
    public void CmapReaderRejectsFontCollections()
    {
        // A font collection starts with the tag ttcf, where a single font has its own version tag.
        var collection = "ttcf\0\u0002\0\0"u8.ToArray();
        Assert.Throws<InvalidDataException>(() => FontCmap.Read(collection));
    }

    private static FontCmap LoadFont(string font) =>
        FontCmap.Read(File.ReadAllBytes(Path.Combine(RepositoryRoot, FontFolder, font)));

    private static string RepositoryRoot { get; } = FindRepositoryRoot();

    /// <summary>
    /// Climbs from the test binaries' folder to the first one holding Salon.sln. It runs in a
    /// static initialiser, so its exception reaches a test wrapped in a
    /// TypeInitializationException.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Salon.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException($"no Salon.sln above {AppContext.BaseDirectory}");
    }

    private static IEnumerable<string> SourceFiles()
    {
        foreach (var folder in SourceFolders)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Slashes are made uniform so the folder test also works on Windows. The slashes
                // around bin and obj keep it from matching names that only contain those letters.
                var relative = Path.GetRelativePath(RepositoryRoot, file).Replace('\\', '/');
                if (!relative.Contains("/bin/") && !relative.Contains("/obj/"))
                {
                    yield return file;
                }
            }
        }
    }

    /// <summary>The decoded text of every string literal in C# source (interpolation holes left out).</summary>
    internal static List<string> StringLiterals(string code)
    {
        var literals = new List<string>();
        var i = 0;
        while (i < code.Length)
        {
            i = ScanCode(code, i, literals, stopAtHoleEnd: false);
        }
        return literals;
    }

    // Walks code, collecting literals; inside an interpolation hole it stops after the closing brace.
    private static int ScanCode(string code, int i, List<string> literals, bool stopAtHoleEnd)
    {
        // Counts the braces opened since this call began. In the hole {Sum(x => { return 1; })}
        // the lambda raises it to 1 and back to 0, so only the last brace ends the hole.
        var depth = 0;
        while (i < code.Length)
        {
            var c = code[i];
            // Comments and character literals are tried before strings, because a quote inside
            // either would otherwise open a string and shift all that follows.
            if (code.AsSpan(i).StartsWith("//"))
            {
                i = After(code, "\n", i);
            }
            else if (code.AsSpan(i).StartsWith("/*"))
            {
                i = After(code, "*/", i + 2);
            }
            else if (c == '\'')
            {
                i = SkipCharLiteral(code, i);
            }
            else if (LiteralStartsAt(code, i))
            {
                i = ReadLiteral(code, i, literals);
            }
            else if (c == '}' && depth == 0 && stopAtHoleEnd)
            {
                return i + 1;
            }
            else
            {
                depth += c == '{' ? 1 : c == '}' ? -1 : 0;
                i++;
            }
        }
        return i;
    }

    /// <summary>
    /// Gives the index behind the marker, or the end of the code when it is missing, so an unclosed
    /// comment ends the scan.
    /// </summary>
    private static int After(string code, string marker, int from)
    {
        var at = code.IndexOf(marker, from, StringComparison.Ordinal);
        return at < 0 ? code.Length : at + marker.Length;
    }

    private static int SkipCharLiteral(string code, int i)
    {
        // Points at the earliest place for the closing quote: i + 2 for 'a', i + 3 for '\'', whose
        // escaped quote must be passed over. Longer escapes are covered by searching on from
        // there.
        var contentEnd = i + (i + 1 < code.Length && code[i + 1] == '\\' ? 3 : 2);
        return contentEnd >= code.Length ? code.Length : After(code, "'", contentEnd);
    }

    private static bool LiteralStartsAt(string code, int i)
    {
        while (i < code.Length && (code[i] == '$' || code[i] == '@'))
        {
            i++;
        }
        return i < code.Length && code[i] == '"';
    }

    private static int ReadLiteral(string code, int i, List<string> literals)
    {
        var interpolated = false;
        var verbatim = false;
        // Needs no bounds check, since LiteralStartsAt has already found the quote.
        for (; code[i] != '"'; i++)
        {
            interpolated |= code[i] == '$';
            verbatim |= code[i] == '@';
        }
        var quotes = 0;
        while (i + quotes < code.Length && code[i + quotes] == '"')
        {
            quotes++;
        }
        // Two quotes are an empty string, three or more open a raw one. A verbatim string is left
        // out because in @"""引""" the second and third quotes are an escaped quote.
        if (!verbatim && quotes >= 3)
        {
            return ReadRawLiteral(code, i, quotes, literals);
        }
        var text = new StringBuilder();
        i++;
        while (i < code.Length)
        {
            var c = code[i];
            if (c == '"' && !(verbatim && i + 1 < code.Length && code[i + 1] == '"'))
            {
                break;
            }
            // A quote that gets here is the first of a verbatim pair. Like {{ and }}, the pair
            // adds one character and takes two.
            if (c == '"' || (interpolated && (code.AsSpan(i).StartsWith("{{") || code.AsSpan(i).StartsWith("}}"))))
            {
                text.Append(c);
                i += 2;
            }
            else if (interpolated && c == '{')
            {
                // Tested after {{, which is text. Literals in the hole join the list before the
                // one around them, and the text on both sides of the hole runs together: 第{day}天
                // gives 第天.
                i = ScanCode(code, i + 1, literals, stopAtHoleEnd: true);
            }
            else if (c == '\\' && !verbatim)
            {
                i = ReadEscape(code, i, text);
            }
            else
            {
                text.Append(c);
                i++;
            }
        }
        literals.Add(text.ToString());
        return i + 1;
    }

    // Raw literals keep their text as written, holes included: more characters checked, never fewer.
    private static int ReadRawLiteral(string code, int i, int quotes, List<string> literals)
    {
        var start = i + quotes;
        // Only a run as long as the opening one closes the literal, so the single quotes in """说
        // "你好" """ stay text.
        var end = code.IndexOf(new string('"', quotes), start, StringComparison.Ordinal);
        end = end < 0 ? code.Length : end;
        literals.Add(code[start..end]);
        return Math.Min(code.Length, end + quotes);
    }

    private static int ReadEscape(string code, int i, StringBuilder text)
    {
        // A backslash at the very end of the code is read as an escaped backslash, which avoids
        // reading past the end.
        var kind = i + 1 < code.Length ? code[i + 1] : '\\';
        switch (kind)
        {
            case 'u':
                text.Append((char)Hex(code, i + 2, 4));
                return i + 6;
            case 'U':
                // Characters above U+FFFF become two chars here, which EnumerateRunes puts
                // together again.
                text.Append(char.ConvertFromUtf32(Hex(code, i + 2, 8)));
                return i + 10;
            case 'x':
                var digits = 0;
                // \x takes one to four hex digits, as many as follow: \x41\t stops at the second
                // backslash with two digits and gives A.
                while (digits < 4 && i + 2 + digits < code.Length && Uri.IsHexDigit(code[i + 2 + digits]))
                {
                    digits++;
                }
                text.Append((char)Hex(code, i + 2, digits));
                return i + 2 + digits;
            default:
                text.Append(SimpleEscape(kind));
                return i + 2;
        }
    }

    /// <summary>
    /// The length is cut at the end of the code, so Substring does not throw on a truncated escape.
    /// </summary>
    private static int Hex(string code, int at, int digits) =>
        Convert.ToInt32(code.Substring(at, Math.Min(digits, code.Length - at)), 16);

    /// <summary>
    /// Quotes and the backslash stand for themselves and fall through to the last arm.
    /// </summary>
    private static char SimpleEscape(char kind) => kind switch
    {
        '0' => '\0',
        'a' => '\a',
        'b' => '\b',
        'e' => '\e',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'v' => '\v',
        _ => kind,
    };
}
