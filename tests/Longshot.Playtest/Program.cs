/*
 * Hands the command line to the verbs and exits with their status.
 */
using Longshot.Playtest;

return Verbs.Run(args);
