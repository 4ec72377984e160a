using MoonSharp.Interpreter;

namespace Skyshot.Platform.Lua;

/// <summary>
/// Measures how deeply a chunk nests before the runtime compiles it. The runtime's parser recurses
/// once per level of brackets, blocks, elseifs, chained prefix operators and chained calls
/// (f()()…, t:m():m()…), on the calling thread, and a source nested some ten thousand deep
/// overflows the stack — a crash no handler can catch. Stock Lua stops at 200 levels; so does this
/// check, with a script error naming the line.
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
        var blocks = new Stack<int>();
        var prefixRun = 0;
        var suffixRun = 0;
        var afterMember = false;
        var endsValue = false;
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

            if (c is '"' or '\'' || (c == '[' && LongBracketLevel(code, i) >= 0))
            {
                // A string may be a call's argument: f "a" "b" chains calls as f() () does.
                i = c == '[' ? SkipLong(code, i, LongBracketLevel(code, i), ref line) : SkipQuoted(code, i, ref line);
                prefixRun = 0;
                suffixRun = endsValue ? suffixRun + 1 : 0;
                afterMember = false;
                endsValue = true;
            }
            else if (char.IsLetter(c) || c == '_')
            {
                var start = i;
                while (i < code.Length && (char.IsLetterOrDigit(code[i]) || code[i] == '_'))
                {
                    i++;
                }

                var word = code.AsSpan(start, i - start);
                if (word is "function" or "if" or "do" or "repeat")
                {
                    blocks.Push(1);
                    depth++;
                }
                else if (word is "elseif")
                {
                    // The runtime's parser takes each elseif as one level deeper, until the if's end.
                    if (blocks.TryPop(out var weight))
                    {
                        blocks.Push(weight + 1);
                    }

                    depth++;
                }
                else if (word is "end" or "until")
                {
                    depth -= blocks.TryPop(out var weight) ? weight : 1;
                }

                prefixRun = word is "not" ? prefixRun + 1 : 0;
                if (!afterMember)
                {
                    suffixRun = 0;
                }

                afterMember = false;
                endsValue = word is not ("and" or "or" or "not" or "function" or "if" or "then" or "else" or "elseif" or "do"
                    or "repeat" or "until" or "while" or "for" or "in" or "local" or "return" or "end");
            }
            else if (c == '.' && At(code, i + 1) == '.')
            {
                i += At(code, i + 2) == '.' ? 3 : 2;
                prefixRun = 0;
                suffixRun = 0;
                afterMember = false;
                endsValue = false;
            }
            else
            {
                i++;
                afterMember = c is '.' or ':';
                var callsValue = endsValue;
                endsValue = c is ')' or ']' or '}' || char.IsDigit(c);
                switch (c)
                {
                    case '(' or '{':
                        // A call on a call's result (f()(), t:m():m()) nests in the parser; a bracket after an operator does not chain.
                        depth++;
                        prefixRun = 0;
                        suffixRun = callsValue ? suffixRun + 1 : 0;
                        break;
                    case '[':
                        depth++;
                        prefixRun = 0;
                        break;
                    case ')' or ']' or '}':
                        depth--;
                        prefixRun = 0;
                        break;
                    case '-' or '#' or '~':
                        prefixRun++;
                        suffixRun = 0;
                        break;
                    case '.' or ':':
                        break;
                    default:
                        prefixRun = 0;
                        suffixRun = 0;
                        break;
                }
            }

            if (depth + prefixRun + suffixRun > MaxDepth)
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
