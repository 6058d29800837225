// Zero is the exit status that shells and scripts read as success.
return 0;
