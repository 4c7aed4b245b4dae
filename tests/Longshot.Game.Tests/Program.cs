// Runs this executable as the child process of a test, with TestProcess.Serve's result as its exit
// code.
return TestProcess.Serve(args);
