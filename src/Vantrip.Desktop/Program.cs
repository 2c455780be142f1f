// The desktop host is being built; this placeholder keeps the solution whole.
return 0;
