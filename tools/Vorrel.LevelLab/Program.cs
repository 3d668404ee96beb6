/*
 * Defines the lab's command line and turns each verb into a call on the class that does the work.
 * Verbs such as solve hand Workers.Run the name of a hidden one-level verb, the level range and
 * the options to pass on; the hidden verb, defined right after, does the work for one level. The
 * levels Workers.Run returns go to Report, which prints them and makes the exit code. When the
 * first argument is the worker verb, the same command tree serves level commands instead. Verify
 * and VerifyLevel are two ends of one exchange: the figures travel between them as printed lines.
 */
using System.CommandLine;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

internal static class Program
{
    private static int Main(string[] args)
    {
        // One option object can belong to several commands, as from, to and jobs do below. Each
        // action reads the value from the parse result it is given, so adding an option to a
        // command means both listing it there and reading it in the action.
        var from = new Option<int>("--from") { Description = "First level.", DefaultValueFactory = _ => 1 };
        var to = new Option<int>("--to") { Description = "Last level.", DefaultValueFactory = _ => Catalogue.LevelCount };
        var seed = new Option<int>("--seed") { Description = "Seed of the layouts.", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "Levels worked on at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var beam = new Option<int>("--beam") { Description = "Shot sequences kept after each shot.", DefaultValueFactory = _ => 2 };
        var redesigns = new Option<int>("--redesigns") { Description = "Plainer layouts tried when a level stays unsolved.", DefaultValueFactory = _ => 3 };
        var handMade = new Option<bool>("--hand-made") { Description = "Lay out the hand-made levels too." };
        var level = new Argument<int>("level");
        var budget = new Option<int>("--budget") { Description = "Seconds of search for each layout of a level.", DefaultValueFactory = _ => 45 };
        // Without a default factory an omitted value is 0, which starts at the stored layout.
        var firstVariant = new Option<int>("--first-variant") { Description = "Skip the layouts before this one (0 is the stored layout)." };
        var missing = new Option<bool>("--missing") { Description = "Only levels without a stored solution." };

        // Several kinds may follow a single --kind (--kind Row Block) as well as repeated --kind
        // options.
        var kind = new Option<Structures.Kind[]>("--kind") { Description = "Put the boxes into one structure of each kind given (Row, Block, Fort, Walled, …), where it has room.", AllowMultipleArgumentsPerToken = true };
        var generate = new Command("generate", "Lay out levels from their rows (deterministic per seed).") { from, to, seed, handMade, kind };
        // Generate calls its command class directly, so it takes no --jobs. An absent --kind is
        // passed on as an empty array, never as null.
        generate.SetAction(p => GenerateCommand.Run(Range(p.GetValue(from), p.GetValue(to)), p.GetValue(seed), p.GetValue(handMade), p.GetValue(kind) ?? []));

        // An option that steers the search has to appear in three places: in this list, in the
        // strings passed on below and in solve-level's own list. Left out of the strings, it would
        // silently fall back to its default in the one-level run.
        var solve = new Command("solve", "Search launches until each level passes with three stars; store the solutions.") { from, to, jobs, beam, redesigns, seed, missing, budget, firstVariant };
        // A flag is passed on by its presence, so --missing is added only when it was given. The
        // new[] is needed because a bare collection expression has no type of its own inside a
        // spread.
        solve.SetAction(p => Report("unsolved", Workers.Run("solve-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs),
            ["--beam", Text(p.GetValue(beam)), "--redesigns", Text(p.GetValue(redesigns)), "--seed", Text(p.GetValue(seed)), "--budget", Text(p.GetValue(budget)), "--first-variant", Text(p.GetValue(firstVariant)), .. (p.GetValue(missing) ? new[] { "--missing" } : [])])));
        var solveLevel = new Command("solve-level", "Solve one level in this process.") { level, beam, redesigns, seed, missing, budget, firstVariant };
        // Hidden only keeps the verb out of the help; it still parses, which is what lets
        // Workers.Run name it and lets a maintainer run one level by hand.
        solveLevel.Hidden = true;
        solveLevel.SetAction(p => SolveCommand.SolveLevel(p.GetValue(level), p.GetValue(beam), p.GetValue(redesigns), p.GetValue(seed), p.GetValue(missing), p.GetValue(budget), p.GetValue(firstVariant)));

        var noFigures = new Option<bool>("--no-figures") { Description = "Only replay, idle check and lint; measure nothing." };
        var figuresFile = new Option<string?>("--figures") { Description = "Also write each level's figures, one line a level, to this file." };
        var verify = new Command("verify", "Replay every stored solution (passed, three stars, stable when left alone), lint the layouts and measure them.") { from, to, jobs, noFigures, figuresFile };
        verify.SetAction(p => Verify(Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs), p.GetValue(noFigures), p.GetValue(figuresFile)));
        var verifyLevel = new Command("verify-level", "Verify one level in this process.") { level, noFigures };
        verifyLevel.Hidden = true;
        // The switch turns figures off while the parameter turns them on, hence the negation.
        verifyLevel.SetAction(p => VerifyLevel(p.GetValue(level), !p.GetValue(noFigures)));

        var tries = new Option<int>("--tries") { Description = "Hazard layouts tried for each level.", DefaultValueFactory = _ => 30 };
        var addHazards = new Command("add-hazards", "Give solved levels hazards their stored solutions never meet (rewrites the level files).") { from, to, jobs, seed, tries };
        // The listed levels are those that got no new hazards, and as with the other verbs a list
        // that isn't empty gives exit code 1.
        addHazards.SetAction(p => Report("left as they were", Workers.Run("add-hazards-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs),
            ["--seed", Text(p.GetValue(seed)), "--tries", Text(p.GetValue(tries))])));
        var addHazardsLevel = new Command("add-hazards-level", "Give one level hazards in this process.") { level, seed, tries };
        addHazardsLevel.Hidden = true;
        addHazardsLevel.SetAction(p => AddHazardsCommand.AddToLevel(p.GetValue(level), p.GetValue(seed), p.GetValue(tries)));

        // This is the --widen switch of centre; the separate verb called widen is held in
        // widenWindows below.
        var widen = new Option<bool>("--widen") { Description = "Look for a wider passing region anywhere within the catapult's stretch first (slow)." };
        var centre = new Command("centre", "Move every stored line to the centre of the pulls that still pass it with three stars.") { from, to, jobs, widen };
        centre.SetAction(p => Report("failing", Workers.Run("centre-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs), p.GetValue(widen) ? ["--widen"] : [])));
        var centreLevel = new Command("centre-level", "Centre one level's line in this process.") { level, widen };
        centreLevel.Hidden = true;
        centreLevel.SetAction(p => SolveCommand.CentreLevel(p.GetValue(level), p.GetValue(widen)));

        var widenWindows = new Command("widen", "Change the layouts whose stored lines miss their window goals so the window grows: structures closer or lower, narrower or twin pillars; re-solves, centres, keeps a change only when it helps.") { from, to, jobs, beam, budget };
        widenWindows.SetAction(p => Report("failing", Workers.Run("widen-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs),
            ["--beam", Text(p.GetValue(beam)), "--budget", Text(p.GetValue(budget))])));
        var widenLevel = new Command("widen-level", "Widen one level's window in this process.") { level, beam, budget };
        widenLevel.Hidden = true;
        widenLevel.SetAction(p => WidenCommand.WidenLevel(p.GetValue(level), p.GetValue(beam), p.GetValue(budget)));

        var vary = new Command("vary", "Give the levels repeating another level's structure pattern their own: structures nearer, farther or lower, tall columns split; re-solves, centres, keeps a change whose line meets the window goals it met.") { from, to, jobs, beam, budget };
        vary.SetAction(p => Report("failing", Workers.Run("vary-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs),
            ["--beam", Text(p.GetValue(beam)), "--budget", Text(p.GetValue(budget))])));
        var varyLevel = new Command("vary-level", "Vary one level's pattern in this process.") { level, beam, budget };
        varyLevel.Hidden = true;
        varyLevel.SetAction(p => VaryCommand.VaryLevel(p.GetValue(level), p.GetValue(beam), p.GetValue(budget)));

        var figuresIn = new Argument<string>("figures") { Description = "A figures file written by verify --figures." };
        var reorder = new Command("reorder", "Order each difficulty's movable levels by their measured difficulty (moves level files and solutions).") { figuresIn };
        // Reorder takes its levels from the figures file rather than from --from and --to. The
        // argument is required, so parsing fails before this action could see a null.
        reorder.SetAction(p => ReorderCommand.Run(p.GetValue(figuresIn)!));

        var spread = new Command("spread", "Move structures standing close together apart (rewrites the level files); re-solve the levels it spreads.") { from, to, jobs };
        // The empty list is right here: spread-level takes nothing but the level number.
        spread.SetAction(p => Report("not spread", Workers.Run("spread-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs), [])));
        var spreadLevel = new Command("spread-level", "Spread one level in this process.") { level };
        spreadLevel.Hidden = true;
        spreadLevel.SetAction(p => SpreadCommand.SpreadLevel(p.GetValue(level)));

        // There are two --resolve options, this one for unstrand and resolveHazards for
        // move-hazards, because their help texts differ. The names don't clash as long as no
        // command lists both.
        var resolve = new Option<bool>("--resolve") { Description = "Also move structures away from where their crates strand, re-solving the level when its stored line loses." };
        var unstrand = new Command("unstrand", "Lay destroyers or narrow supports where a random player's knocked crates strand (rewrites the level files); keeps what the stored solution still wins.") { from, to, jobs, resolve, budget };
        unstrand.SetAction(p => Report("failing", Workers.Run("unstrand-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs),
            [.. p.GetValue(resolve) ? new[] { "--resolve" } : [], "--budget", Text(p.GetValue(budget))])));
        var unstrandLevel = new Command("unstrand-level", "Unstrand one level in this process.") { level, resolve, budget };
        unstrandLevel.Hidden = true;
        unstrandLevel.SetAction(p => UnstrandCommand.UnstrandLevel(p.GetValue(level), p.GetValue(resolve), p.GetValue(budget)));

        var resolveHazards = new Option<bool>("--resolve") { Description = "Re-solve a level when its stored line loses a place that stands." };
        var moveHazards = new Command("move-hazards", "Move water, spinners, rotating bars and movers few random shots come near onto the shots' lines (rewrites the level files); keeps what the stored solution still wins.") { from, to, jobs, resolveHazards, budget };
        moveHazards.SetAction(p => Report("failing", Workers.Run("move-hazards-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs),
            [.. p.GetValue(resolveHazards) ? new[] { "--resolve" } : [], "--budget", Text(p.GetValue(budget))])));
        var moveHazardsLevel = new Command("move-hazards-level", "Move one level's hazards in this process.") { level, resolveHazards, budget };
        moveHazardsLevel.Hidden = true;
        moveHazardsLevel.SetAction(p => MoveHazardsCommand.MoveLevel(p.GetValue(level), p.GetValue(resolveHazards), p.GetValue(budget)));

        var mend = new Command("mend", "Clear the lint's faults with the smallest moves (rewrites the level files); re-solve the levels whose solutions it loses.") { from, to, jobs };
        mend.SetAction(p => Report("not fully mended", Workers.Run("mend-level", Range(p.GetValue(from), p.GetValue(to)), p.GetValue(jobs), [])));
        var mendLevel = new Command("mend-level", "Mend one level in this process.") { level };
        mendLevel.Hidden = true;
        mendLevel.SetAction(p => MendCommand.MendLevel(p.GetValue(level)));

        var output = new Option<string>("--output") { Description = "PNG file to write.", DefaultValueFactory = _ => "levels.png" };
        var columns = new Option<int>("--columns") { Description = "Previews per row of the sheet.", DefaultValueFactory = _ => 12 };
        var render = new Command("render", "Write a PNG preview of a level, or a sheet of many, with the solutions' flight paths (needs a display: xvfb-run).") { from, to, output, columns, jobs };
        // The range is copied into a list because RenderCommand needs its count and picks levels
        // by index.
        render.SetAction(p => RenderCommand.Run([.. Range(p.GetValue(from), p.GetValue(to))], p.GetValue(output)!, p.GetValue(columns), p.GetValue(jobs)));
        // Shares --output with render, but here the value may also be an existing folder, which is
        // how the sheet collects its tiles.
        var renderLevel = new Command("render-level", "Render one level in this process.") { level, output };
        renderLevel.Hidden = true;
        renderLevel.SetAction(p => RenderCommand.RenderLevel(p.GetValue(level), p.GetValue(output)!));

        var variety = new Command("variety", "List each level's structures and the levels that repeat its pattern; sum up the kinds, repeats and single columns.") { from, to };
        variety.SetAction(p => VarietyCommand.Run(Range(p.GetValue(from), p.GetValue(to))));

        // A verb must be listed here to be parsed at all, the hidden ones included; a one-level
        // verb missing from this list would break the verb that runs it through Workers.
        var root = new RootCommand("Vorrel level lab: lay out, solve, verify and preview the catapult levels.")
        {
            generate, solve, solveLevel, verify, verifyLevel, centre, centreLevel, widenWindows, widenLevel, vary, varyLevel, reorder, spread, spreadLevel, unstrand, unstrandLevel, moveHazards, moveHazardsLevel, mend, mendLevel, addHazards, addHazardsLevel, render, renderLevel, variety,
        };
        // The list pattern matches only when the first argument is the worker verb, and command
        // takes whatever follows it. Level arguments served this way go through the same root as
        // typed ones, so they get the same options, defaults and exit codes.
        return args is [Workers.WorkerVerb, .. var command]
            ? Workers.Serve(command, levelArgs => root.Parse(levelArgs).Invoke())
            : root.Parse(args).Invoke();
    }

    /// <summary>
    /// Runs verify-level over the range, splits its output into figures and plain messages, and
    /// prints the summary after all levels are done. The exit code comes from the failing levels
    /// alone; the figures don't affect it.
    /// </summary>
    private static int Verify(IEnumerable<int> levels, int jobs, bool noFigures, string? figuresFile)
    {
        var figures = new List<LevelFigures>();
        var failing = Workers.Run("verify-level", levels, jobs, noFigures ? ["--no-figures"] : [], line =>
        {
            // A line that parses as figures is collected instead of shown. The text VerifyLevel
            // prints must therefore stay readable by LevelFigures.Parse, and its ordinary messages
            // must not look like figures.
            if (LevelFigures.Parse(line) is { } parsed)
            {
                figures.Add(parsed);
            }
            else
            {
                Console.WriteLine(line);
            }
        });
        // There are no figures with --no-figures, or when every level had a problem; then the
        // summary is skipped and the --figures file is not written.
        if (figures.Count > 0)
        {
            // Levels are worked on side by side, so their lines need not arrive in level order.
            figures.Sort((a, b) => a.Level.CompareTo(b.Level));
            if (figuresFile is not null)
            {
                File.WriteAllLines(figuresFile, figures.Select(f => f.ToString()));
            }

            foreach (var line in VerifySummary.Lines(figures))
            {
                Console.WriteLine(line);
            }
        }

        // Printed whether or not figures were measured. It walks the levels a second time, which
        // works because Range gives a sequence that can be enumerated again.
        VarietyCommand.Load(levels).Lines().ForEach(Console.WriteLine);

        return Report("failing", failing);
    }

    /// <summary>
    /// Replays and lints one level, prints what it found and returns 0 only for a clean result. Its
    /// standard output is what Verify reads line by line.
    /// </summary>
    private static int VerifyLevel(int level, bool measure)
    {
        var root = Solutions.RepositoryRoot();
        var solutions = Solutions.SolutionsFolder(root);
        var problem = Verifier.Verify(level, solutions);
        var faults = GeometryLint.Check(LevelDesign.Load(Solutions.LevelsFolder(root), level));
        Console.WriteLine(problem is null ? $"level {level}: ok" : $"level {level}: {problem}");
        // A problem that begins with "lint: " already stands for the first fault, so that one is
        // skipped: with faults A and B and the problem "lint: A", only B is printed here. With no
        // problem the comparison is false and all faults are listed.
        foreach (var fault in faults.Skip(problem?.StartsWith("lint: ", StringComparison.Ordinal) == true ? 1 : 0))
        {
            Console.WriteLine($"level {level}: lint: {fault}");
        }

        // Measuring works from the stored line, so it is done only for a level whose replay raised
        // no problem.
        if (measure && problem is null)
        {
            var line = ReplayFile.Load(Solutions.PathOf(solutions, level));
            // Printed through ToString as a single line for Verify to parse back.
            // RandomPlayer.Measure keeps its default sample 0, the one set aside for verify; tools
            // that change layouts use another, so they aren't judged on the plays they were tuned
            // to.
            Console.WriteLine(new LevelFigures(level, AimWindow.Measure(level, line, sample: 1), AimWindow.SurvivesTiming(level, line), RandomPlayer.Measure(level), faults.Count)
            {
                LineMeets = RandomPlayer.LineMeets(level, line),
            });
        }

        // Both must hold, so a level printed as ok still returns 1 when lint faults are listed
        // below it.
        return problem is null && faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// An empty list prints "none unsolved" and returns 0; levels 4 and 17 print "2 unsolved: 4 17"
    /// and return 1.
    /// </summary>
    private static int Report(string what, List<int> levels)
    {
        Console.WriteLine(levels.Count == 0 ? $"none {what}" : $"{levels.Count} {what}: {string.Join(' ', levels)}");
        return levels.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Both ends are included: 5 to 8 gives 8 - 5 + 1 = 4 levels. When to lies below from the count
    /// is held at 0, since Enumerable.Range throws on a negative one.
    /// </summary>
    private static IEnumerable<int> Range(int from, int to) => Enumerable.Range(from, Math.Max(0, to - from + 1));

    /// <summary>
    /// The invariant culture keeps a number, its minus sign included, the same text whatever the
    /// machine's locale.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
