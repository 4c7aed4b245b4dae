// Hands the arguments to TestProcess.Serve, whose result becomes the process's exit code.
return TestProcess.Serve(args);
