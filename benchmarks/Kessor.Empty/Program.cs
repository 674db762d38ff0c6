// The yardstick for everything that starts a process: what .NET takes to do nothing.
return 0;
