/*
 * Works out the embedding level of each character in one paragraph, even for left to right and odd
 * for right to left, along the lines of the Unicode Bidirectional Algorithm. Resolve drives it:
 * explicit controls give the first levels, characters of one level are chained into sequences, and
 * a RunSequence turns the types in each into final levels. Levels go straight into the array of
 * the BidiText, at the paragraph's offset, while types are narrowed in a private copy and the
 * text's own classes stay as they were. A second Resolve on the same object would start from types
 * already altered, so each object serves one call.
 */
namespace Zarvikon.Platform;

internal sealed partial class BidiText
{
    /// <summary>One paragraph's way from classes to levels: explicit levels, then runs, then weak and neutral types.</summary>
    private sealed class Paragraph(BidiText text, int start, int end)
    {
        // Brackets nested deeper than this are left unpaired.
        private const int MaxBracketDepth = 63;

        /// <summary>
        /// A range of an array is a copy, so overrides and the later passes can rewrite types here
        /// while Original still tells what the character was.
        /// </summary>
        private readonly BidiClass[] _types = text._classes[start..end];
        private readonly int[] _matchingPdi = new int[end - start];
        private readonly byte _level = text.ParagraphLevel;

        // The levels that the explicit controls give, which each run's neighbours are judged by.
        private byte[] _explicitLevels = [];

        private BidiClass Original(int index) => text._classes[start + index];

        private int Length => end - start;

        private int CodePointAt(int index) => text._codePoints[start + index];

        private ref byte LevelAt(int index) => ref text._levels[start + index];

        public void Resolve()
        {
            // The explicit levels need the closing PDI to look inside an FSI, and the sequences
            // need it to chain runs, so the matching comes first.
            MatchIsolates();
            ResolveExplicitLevels();
            // Copied before any sequence is resolved: resolving raises levels in place, and a
            // sequence that looked at a neighbour's raised level would get a wrong start or end
            // direction.
            _explicitLevels = text._levels[start..end];
            // The list is complete before the loop starts, so runs are cut by the explicit levels
            // and not by ones that an earlier sequence has raised.
            foreach (var sequence in IsolatingRunSequences())
                new RunSequence(this, sequence).Resolve();
            // Comes last, because the sequences skip these characters and their neighbours' levels
            // are final only now.
            GiveControlsTheirNeighboursLevel();
        }

        /// <summary>Each isolate's initiator and the PDI that closes it, or -1 where none does.</summary>
        private void MatchIsolates()
        {
            Array.Fill(_matchingPdi, -1);
            // The innermost open initiator takes the next PDI: in RLI a LRI b PDI PDI, index 2
            // gets 4 and index 0 gets 5. A PDI with nothing open is passed over.
            var open = new Stack<int>();
            for (int index = 0; index < Length; index++)
            {
                if (IsInitiator(Original(index)))
                    open.Push(index);
                else if (Original(index) == BidiClass.PDI && open.Count > 0)
                    _matchingPdi[open.Pop()] = index;
            }
        }

        /// <summary>
        /// Walks the paragraph with a stack whose top holds the level and override in force.
        /// Openers push and closers pop; the bottom entry, the paragraph's own level, is never
        /// popped.
        /// </summary>
        private void ResolveExplicitLevels()
        {
            var stack = new Stack<(byte Level, BidiClass? Override, bool IsIsolate)>();
            stack.Push((_level, null, false));
            // Openers that were refused a level are counted, so that their closers use up the
            // count and do not pop an entry that belongs to an outer opener.
            int overflowIsolates = 0;
            int overflowEmbeddings = 0;
            int validIsolates = 0;
            for (int index = 0; index < Length; index++)
            {
                var type = Original(index);
                switch (type)
                {
                    case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                        // From level 0 this gives 1 for right to left and 2 for left to right;
                        // from level 1 it gives 3 and 2.
                        byte raised = Raised(stack.Peek().Level, type is BidiClass.RLE or BidiClass.RLO);
                        // After one refusal later openers are refused too, even where their own
                        // level would fit, so that closers still meet their openers in order.
                        if (raised <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            BidiClass? forced = type switch
                            {
                                BidiClass.RLO => BidiClass.R,
                                BidiClass.LRO => BidiClass.L,
                                _ => null,
                            };
                            stack.Push((raised, forced, false));
                        }
                        else if (overflowIsolates == 0)
                            overflowEmbeddings++;
                        break;
                    case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                        // The initiator belongs to the text outside, so it takes level and
                        // override before the new entry is pushed.
                        TakeLevel(index, stack.Peek());
                        // An index into the whole text, as FirstStrong reads the text's classes;
                        // an isolate that nothing closes reaches to the end of the paragraph.
                        int close = _matchingPdi[index] >= 0 ? start + _matchingPdi[index] : end;
                        bool rightToLeft =
                            type == BidiClass.RLI
                            || (type == BidiClass.FSI && FirstStrong(text._classes, start + index + 1, close) == true);
                        raised = Raised(stack.Peek().Level, rightToLeft);
                        if (raised <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            validIsolates++;
                            // No override is carried in: an isolate inside an RLO starts with its
                            // characters' own types.
                            stack.Push((raised, null, true));
                        }
                        else
                            overflowIsolates++;
                        break;
                    case BidiClass.PDI:
                        if (overflowIsolates > 0)
                            overflowIsolates--;
                        else if (validIsolates > 0)
                        {
                            // Embeddings left open inside the isolate end with it, the refused
                            // ones by this reset and the others by the pops. A count of valid
                            // isolates above zero means that an isolate's entry is on the stack,
                            // so the loop stops there.
                            overflowEmbeddings = 0;
                            while (!stack.Peek().IsIsolate)
                                stack.Pop();
                            stack.Pop();
                            validIsolates--;
                        }
                        // Read after the pops, so the PDI gets the same level as its initiator,
                        // which lets the two runs be chained.
                        TakeLevel(index, stack.Peek());
                        break;
                    case BidiClass.PDF:
                        // Embeddings inside a refused isolate were not counted, so their PDF must
                        // change nothing. Otherwise a PDF closes only an embedding, never an
                        // isolate around it.
                        if (overflowIsolates > 0) { }
                        else if (overflowEmbeddings > 0)
                            overflowEmbeddings--;
                        else if (!stack.Peek().IsIsolate && stack.Count >= 2)
                            stack.Pop();
                        break;
                    case BidiClass.B:
                        LevelAt(index) = _level;
                        break;
                    case BidiClass.BN:
                        break;
                    default:
                        TakeLevel(index, stack.Peek());
                        break;
                }
            }
        }

        /// <summary>
        /// Under an override the type is replaced as well: a digit inside RLO becomes R and is no
        /// longer treated as a number.
        /// </summary>
        private void TakeLevel(int index, (byte Level, BidiClass? Override, bool IsIsolate) entry)
        {
            LevelAt(index) = entry.Level;
            if (entry.Override is { } forced)
                _types[index] = forced;
        }

        /// <summary>The least level above this one of the direction asked for.</summary>
        private static byte Raised(byte level, bool rightToLeft) =>
            (byte)(rightToLeft ? (level + 1) | 1 : (level + 2) & ~1);

        /// <summary>
        /// Runs of one level, chained across isolates: the text before an isolate and after it is one sequence.
        /// </summary>
        private List<List<int>> IsolatingRunSequences()
        {
            var runs = new List<List<int>>();
            int runLevel = -1;
            var runStartingAt = new Dictionary<int, int>();
            for (int index = 0; index < Length; index++)
            {
                // These characters join no run, so a run goes on across them whatever level their
                // slot holds.
                if (IsRemoved(Original(index)))
                    continue;
                if (runs.Count == 0 || runLevel != LevelAt(index))
                {
                    runStartingAt[index] = runs.Count;
                    runs.Add([]);
                }
                runs[^1].Add(index);
                runLevel = LevelAt(index);
            }

            var pdiStarts = new HashSet<int>(_matchingPdi.Where(pdi => pdi >= 0));
            var sequences = new List<List<int>>();
            // In a RLI b PDI c at level 0, the runs are indices 0 1, then 2, then 3 4. The last
            // starts with a matched PDI, so it is appended to the first, which leaves the
            // sequences 0 1 3 4 and 2.
            foreach (var run in runs)
            {
                if (pdiStarts.Contains(run[0]))
                    continue;
                var sequence = new List<int>(run);
                // Repeats because an appended run may itself end in an initiator, as with two
                // isolates side by side. It stops at an initiator without a PDI.
                while (
                    IsInitiator(Original(sequence[^1]))
                    && _matchingPdi[sequence[^1]] is var pdi and >= 0
                    && runStartingAt.TryGetValue(pdi, out int next)
                )
                    sequence.AddRange(runs[next]);
                sequences.Add(sequence);
            }
            return sequences;
        }

        /// <summary>Controls are drawn nowhere; where a caret meets one, it stands with the character before.</summary>
        private void GiveControlsTheirNeighboursLevel()
        {
            // A control with no character before it takes the paragraph's level, and several in a
            // row all take the level of the last character before them.
            byte previous = _level;
            for (int index = 0; index < Length; index++)
            {
                if (IsRemoved(Original(index)))
                    LevelAt(index) = previous;
                else
                    previous = LevelAt(index);
            }
        }

        /// <summary>
        /// Positions here count within the sequence, not the paragraph, so the characters on either
        /// side of an isolate are neighbours to every pass.
        /// </summary>
        private sealed class RunSequence(Paragraph paragraph, List<int> indices)
        {
            /// <summary>
            /// One level stands for the whole sequence, since chained runs share the level of their
            /// initiator and PDI.
            /// </summary>
            private readonly byte _level = paragraph._explicitLevels[indices[0]];
            private BidiClass _start;
            private BidiClass _end;

            private BidiClass Embedding => _level % 2 == 0 ? BidiClass.L : BidiClass.R;

            private ref BidiClass TypeAt(int position) => ref paragraph._types[indices[position]];

            private BidiClass OriginalAt(int position) => paragraph.Original(indices[position]);

            public void Resolve()
            {
                // The order matters: the ends stand in for missing neighbours in the later passes,
                // brackets are judged by types that the weak pass has settled, and the neutral
                // pass would swallow any bracket not yet given a direction.
                FindEnds();
                ResolveWeakTypes();
                ResolveBrackets();
                ResolveNeutralTypes();
                ResolveImplicitLevels();
            }

            private void FindEnds()
            {
                int first = indices[0];
                int last = indices[^1];
                byte before = paragraph._level;
                for (int index = first - 1; index >= 0; index--)
                {
                    if (!IsRemoved(paragraph.Original(index)))
                    {
                        before = paragraph._explicitLevels[index];
                        break;
                    }
                }
                byte after = paragraph._level;
                // A sequence that ends in an initiator was not continued by a PDI, so the
                // paragraph's level stands for what follows, not the isolate's contents.
                if (!IsInitiator(paragraph.Original(last)))
                {
                    for (int index = last + 1; index < paragraph.Length; index++)
                    {
                        if (!IsRemoved(paragraph.Original(index)))
                        {
                            after = paragraph._explicitLevels[index];
                            break;
                        }
                    }
                }
                // The higher level of the two sides decides: a sequence at level 0 before text at
                // level 1 ends in R, and the one at level 1 after it starts with R as well.
                _start = Math.Max(before, _level) % 2 == 0 ? BidiClass.L : BidiClass.R;
                _end = Math.Max(after, _level) % 2 == 0 ? BidiClass.L : BidiClass.R;
            }

            private void ResolveWeakTypes()
            {
                int count = indices.Count;

                // A mark takes the type of what it marks.
                for (int position = 0; position < count; position++)
                {
                    // Going forward lets a second mark on the same letter copy the type that the
                    // first one has just received.
                    if (TypeAt(position) != BidiClass.NSM)
                        continue;
                    TypeAt(position) =
                        position == 0 ? _start
                        : IsIsolateControl(OriginalAt(position - 1)) ? BidiClass.ON
                        : TypeAt(position - 1);
                }

                // Digits after Arabic letters are Arabic digits; then Arabic letters are just letters from the right.
                var strong = _start;
                for (int position = 0; position < count; position++)
                {
                    var type = TypeAt(position);
                    if (type is BidiClass.L or BidiClass.R or BidiClass.AL)
                        strong = type;
                    else if (type == BidiClass.EN && strong == BidiClass.AL)
                        TypeAt(position) = BidiClass.AN;
                }
                // Waits for the pass above, which has to tell AL from R: digits after R stay EN.
                for (int position = 0; position < count; position++)
                {
                    if (TypeAt(position) == BidiClass.AL)
                        TypeAt(position) = BidiClass.R;
                }

                // A single separator between two numbers of a kind joins them.
                for (int position = 1; position < count - 1; position++)
                {
                    // In 1,2 the comma becomes EN. In 1,,2 each comma has another comma beside it,
                    // so neither joins, and both become neutral further down.
                    var type = TypeAt(position);
                    var before = TypeAt(position - 1);
                    if (before != TypeAt(position + 1))
                        continue;
                    if (type == BidiClass.ES && before == BidiClass.EN)
                        TypeAt(position) = BidiClass.EN;
                    else if (type == BidiClass.CS && before is BidiClass.EN or BidiClass.AN)
                        TypeAt(position) = before;
                }

                // Terminators next to European digits belong to them.
                for (int position = 0; position < count; position++)
                {
                    if (TypeAt(position) != BidiClass.ET)
                        continue;
                    // The whole stretch of terminators is judged at once, so in $$5 both signs
                    // become EN, though only one touches the digit.
                    int after = position;
                    while (after < count && TypeAt(after) == BidiClass.ET)
                        after++;
                    bool byDigits =
                        (position > 0 && TypeAt(position - 1) == BidiClass.EN)
                        || (after < count && TypeAt(after) == BidiClass.EN);
                    for (; position < after; position++)
                    {
                        if (byDigits)
                            TypeAt(position) = BidiClass.EN;
                    }
                    // The loop's own increment then lands on the first character after the
                    // stretch.
                    position = after - 1;
                }

                for (int position = 0; position < count; position++)
                {
                    if (TypeAt(position) is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                        TypeAt(position) = BidiClass.ON;
                }

                // European digits after left-to-right letters are left to right.
                strong = _start;
                // In a1 at level 0 the digit becomes L and stays at level 0; left as EN it would
                // be raised to 2.
                for (int position = 0; position < count; position++)
                {
                    var type = TypeAt(position);
                    if (type is BidiClass.L or BidiClass.R)
                        strong = type;
                    else if (type == BidiClass.EN && strong == BidiClass.L)
                        TypeAt(position) = BidiClass.L;
                }
            }

            /// <summary>A pair of brackets takes one direction, from what they hold or else from what comes before.</summary>
            private void ResolveBrackets()
            {
                // Pairs come in the order of their opening brackets, so an outer pair is already
                // settled when an inner one looks back for what comes before it.
                foreach (var (opening, closing) in BracketPairs())
                {
                    var inside = BidiClass.ON;
                    for (int position = opening + 1; position < closing; position++)
                    {
                        var found = StrongDirection(TypeAt(position));
                        if (found == Embedding)
                        {
                            inside = found;
                            break;
                        }
                        if (found != BidiClass.ON)
                            inside = found;
                    }
                    if (inside == BidiClass.ON)
                        continue;
                    // They hold only the opposite direction, which counts if the text before
                    // agrees. In a left-to-right sequence, brackets around Hebrew turn R after a
                    // Hebrew letter but stay L after a Latin one.
                    if (inside != Embedding)
                    {
                        var before = _start;
                        for (int position = opening - 1; position >= 0; position--)
                        {
                            if (StrongDirection(TypeAt(position)) is var found and not BidiClass.ON)
                            {
                                before = found;
                                break;
                            }
                        }
                        if (before != inside)
                            inside = Embedding;
                    }
                    SetBracket(opening, inside);
                    SetBracket(closing, inside);
                }
            }

            private void SetBracket(int position, BidiClass direction)
            {
                TypeAt(position) = direction;
                // Marks on a bracket copied its neutral type in the weak pass and must follow it
                // now; only their original class still shows that they are marks.
                for (position++; position < indices.Count && OriginalAt(position) == BidiClass.NSM; position++)
                    TypeAt(position) = direction;
            }

            private List<(int Opening, int Closing)> BracketPairs()
            {
                var pairs = new List<(int, int)>();
                var open = new List<(int Closing, int Position)>();
                for (int position = 0; position < indices.Count; position++)
                {
                    // A bracket under an override has the type L or R by now and is not paired.
                    if (TypeAt(position) != BidiClass.ON)
                        continue;
                    int codePoint = paragraph.CodePointAt(indices[position]);
                    if (UnicodeBidi.IsOpening(codePoint, out int closing))
                    {
                        // Ends the search for the whole sequence: pairs already closed are kept,
                        // and brackets still open or further on get none.
                        if (open.Count == MaxBracketDepth)
                            break;
                        open.Add((closing, position));
                    }
                    else if (UnicodeBidi.IsClosing(codePoint))
                    {
                        // The nearest fitting opening bracket wins, and those opened after it are
                        // dropped: in ([)] the round pair matches and the square brackets stay
                        // unpaired.
                        int match = open.FindLastIndex(bracket => bracket.Closing == UnicodeBidi.Canonical(codePoint));
                        if (match < 0)
                            continue;
                        pairs.Add((open[match].Position, position));
                        open.RemoveRange(match, open.Count - match);
                    }
                }
                // Pairs were found in the order in which they close, inner before outer; sorting
                // puts the earlier opening first.
                pairs.Sort();
                return pairs;
            }

            private void ResolveNeutralTypes()
            {
                int count = indices.Count;
                for (int position = 0; position < count; position++)
                {
                    if (!IsNeutral(TypeAt(position)))
                        continue;
                    int after = position;
                    while (after < count && IsNeutral(TypeAt(after)))
                        after++;
                    // Between a Hebrew letter and a digit both sides count as R, so the space
                    // turns R. Between a Latin and a Hebrew letter the sides differ, and it takes
                    // the direction of the sequence.
                    var before = position == 0 ? _start : StrongDirection(TypeAt(position - 1));
                    var next = after == count ? _end : StrongDirection(TypeAt(after));
                    var direction = before == next ? before : Embedding;
                    for (; position < after; position++)
                        TypeAt(position) = direction;
                    position = after - 1;
                }
            }

            private void ResolveImplicitLevels()
            {
                for (int position = 0; position < indices.Count; position++)
                {
                    // Still holds the explicit level, which is raised in place. From 0, R goes to
                    // 1 and numbers to 2; from 1, L and numbers go to 2 and R stays.
                    ref byte level = ref paragraph.LevelAt(indices[position]);
                    var type = TypeAt(position);
                    if (level % 2 == 0)
                        level += type switch
                        {
                            BidiClass.R => 1,
                            BidiClass.AN or BidiClass.EN => 2,
                            _ => 0,
                        };
                    else if (type is BidiClass.L or BidiClass.EN or BidiClass.AN)
                        level++;
                }
            }

            /// <summary>Numbers count as right to left among neutrals; anything else has no direction.</summary>
            private static BidiClass StrongDirection(BidiClass type) =>
                type switch
                {
                    BidiClass.L => BidiClass.L,
                    BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
                    _ => BidiClass.ON,
                };

            private static bool IsNeutral(BidiClass type) =>
                type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON || IsIsolateControl(type);
        }
    }
}
