// One test at a time: the click reader's runs each make a headless host, which becomes EngineHost.Current.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
