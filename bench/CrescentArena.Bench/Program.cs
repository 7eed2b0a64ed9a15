using CrescentArena.Bench;

var which = args.Length > 0 ? args[0] : "all";
if (which is "all" or "startup")
    StartupBench.Run();
if (which is "all" or "launcher")
    HeadlessFrameBench.RunStartScene();
return 0;
