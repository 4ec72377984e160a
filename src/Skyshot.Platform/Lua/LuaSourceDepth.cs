using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Measures how deeply a chunk nests before the runtime compiles it. The runtime's parser recurses
/// once per level of brackets, blocks and chained prefix operators, on the calling thread, and a
/// source nested some ten thousand deep overflows the stack — a crash no handler can catch. Stock
/// Lua stops at 200 levels; so does this check, with a script error naming the line.
/// </summary>
internal static class LuaSourceDepth
{
    public const int MaxDepth = 200;

    /// <summary>Throws a script error when <paramref name="code"/> nests deeper than <see cref="MaxDepth"/>.</summary>
    public static void Check(string code, string chunkName)
    {
        var line = FindTooDeep(code);
        if (line > 0)
        {
            throw new ScriptRuntimeException($"{chunkName}:{line}: the chunk nests more than {MaxDepth} levels deep (brackets, blocks or operators)");
        }
    }

    /// <summary>The line where nesting first goes past the limit, or 0 when it never does.</summary>
    public static int FindTooDeep(string code)
    {
        var depth = 0;
        var prefixRun = 0;
        var line = 1;
        var i = 0;
        while (i < code.Length)
        {
            var c = code[i];
            if (c == '\n')
            {
                line++;
                i++;
                continue;
            }

            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }

            if (c == '-' && At(code, i + 1) == '-')
            {
                i = SkipComment(code, i + 2, ref line);
                continue;
            }

            if (c is '"' or '\'')
            {
                i = SkipQuoted(code, i, ref line);
                prefixRun = 0;
                continue;
            }

            if (c == '[' && LongBracketLevel(code, i) is >= 0 and var level)
            {
                i = SkipLong(code, i, level, ref line);
                prefixRun = 0;
                continue;
            }

            if (char.IsLetter(c) || c == '_')
            {
                var start = i;
                while (i < code.Length && (char.IsLetterOrDigit(code[i]) || code[i] == '_'))
                {
                    i++;
                }

                var word = code.AsSpan(start, i - start);
                if (word is "function" or "if" or "do" or "repeat")
                {
                    depth++;
                }
                else if (word is "end" or "until")
                {
                    depth--;
                }

                prefixRun = word is "not" ? prefixRun + 1 : 0;
            }
            else
            {
                i++;
                switch (c)
                {
                    case '(' or '[' or '{':
                        depth++;
                        prefixRun = 0;
                        break;
                    case ')' or ']' or '}':
                        depth--;
                        prefixRun = 0;
                        break;
                    case '-' or '#' or '~':
                        prefixRun++;
                        break;
                    default:
                        prefixRun = 0;
                        break;
                }
            }

            if (depth + prefixRun > MaxDepth)
            {
                return line;
            }
        }

        return 0;
    }

    private static char At(string code, int i) => i < code.Length ? code[i] : '\0';

    /// <summary>The level of a long bracket opening at <paramref name="i"/> ("[[" is 0, "[==[" is 2), or -1.</summary>
    private static int LongBracketLevel(string code, int i)
    {
        var j = i + 1;
        while (At(code, j) == '=')
        {
            j++;
        }

        return At(code, j) == '[' ? j - i - 1 : -1;
    }

    private static int SkipLong(string code, int i, int level, ref int line)
    {
        var close = "]" + new string('=', level) + "]";
        var end = code.IndexOf(close, i + level + 2, StringComparison.Ordinal);
        var stop = end < 0 ? code.Length : end + close.Length;
        line += code.AsSpan(i, stop - i).Count('\n');
        return stop;
    }

    private static int SkipComment(string code, int i, ref int line)
    {
        if (At(code, i) == '[' && LongBracketLevel(code, i) is >= 0 and var level)
        {
            return SkipLong(code, i, level, ref line);
        }

        var end = code.IndexOf('\n', i);
        return end < 0 ? code.Length : end;
    }

    private static int SkipQuoted(string code, int i, ref int line)
    {
        var quote = code[i++];
        while (i < code.Length && code[i] != quote && code[i] != '\n')
        {
            i += code[i] == '\\' ? 2 : 1;
        }

        if (At(code, i) == '\n')
        {
            line++;
        }

        return i + 1;
    }
}
